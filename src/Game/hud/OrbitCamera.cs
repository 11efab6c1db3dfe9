using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Game.Hud;

/// <summary>
/// A camera circling a point, or an object wherever it goes, and looking at it: the endings' shots round the rescue's
/// place, the hangar's and the city preview's slow turns. It moves in late update, after whatever it follows has
/// moved, and is placed at once when switched on. Allocates nothing per frame.
/// </summary>
public sealed class OrbitCamera : Behaviour
{
    private long _placedInFrame = -1;

    public Vector3 Centre { get; set; }

    /// <summary>When set and alive, the camera circles this object instead of <see cref="Centre"/>.</summary>
    public Transform? Follow { get; set; }

    /// <summary>Distance from the centre.</summary>
    public float Radius { get; set; } = 60f;
    public float Height { get; set; } = 35f;

    /// <summary>Degrees per second, positive turning from +Z towards +X; a slow turn reads as a calm ending.</summary>
    public float DegreesPerSecond { get; set; } = 12f;

    /// <summary>Where on the circle the camera is: degrees round from the +Z side of the centre.</summary>
    public float Angle { get; set; }

    /// <summary>When set, every switch-on goes back to this angle, so a shot always opens from its own side.</summary>
    public float? StartAngle { get; set; }

    protected override void OnEnable()
    {
        if (StartAngle is { } start) Angle = start;
        _placedInFrame = Time.FrameCount;
        Place();
    }

    protected override void LateUpdate()
    {
        // Switched on this frame: it shows its starting angle before it starts to turn.
        if (Time.FrameCount != _placedInFrame) Angle = (Angle + DegreesPerSecond * Time.DeltaTime) % 360f;
        Place();
    }

    private void Place()
    {
        var radians = Angle * (MathF.PI / 180f);
        var centre = Follow is { Owner.IsAlive: true } follow ? follow.Position : Centre;
        Transform.Position = centre + new Vector3(MathF.Sin(radians) * Radius, Height, MathF.Cos(radians) * Radius);
        Transform.LookAt(centre);
    }
}
