using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Game.Scenes.Sandbox;

/// <summary>Circles its camera slowly around <see cref="Centre"/>, looking at it, after the frame's updates.</summary>
internal sealed class HangarOrbit : Behaviour
{
    public Vector3 Centre { get; set; } = new(0f, 2f, 0f);

    /// <summary>When set, the orbit circles this object wherever it flies instead of <see cref="Centre"/>.</summary>
    public Transform? Follow { get; set; }
    public float Radius { get; set; } = 70f;
    public float Height { get; set; } = 18f;
    public float DegreesPerSecond { get; set; } = 6f;

    /// <summary>Where on the circle the camera is, degrees from the front (+Z side) of the line of pads.</summary>
    public float Angle { get; set; } = 20f;

    protected override void LateUpdate()
    {
        Angle = (Angle + DegreesPerSecond * Time.DeltaTime) % 360f;
        var radians = Angle * MathF.PI / 180f;
        var centre = Follow is { Owner.IsAlive: true } follow ? follow.Position : Centre;
        Transform.Position = centre + new Vector3(MathF.Sin(radians) * Radius, Height, MathF.Cos(radians) * Radius);
        Transform.LookAt(centre);
    }
}
