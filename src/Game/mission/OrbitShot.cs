using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Game.Mission;

/// <summary>
/// An end-of-level camera that circles the rescue's place while it is switched on, starting from
/// <see cref="startAngle"/> each time it comes on. Allocates nothing per frame.
/// </summary>
public sealed class OrbitShot : Behaviour
{
    public Vector3 centre;
    public float radius = 60f;
    public float height = 35f;
    public float startAngle;

    /// <summary>Degrees per second; a slow turn reads as a calm ending.</summary>
    public float degreesPerSecond = 12f;

    private double _startedAt;

    protected override void OnEnable()
    {
        _startedAt = Time.Time;
        Place(0f);
    }

    protected override void LateUpdate() => Place((float)(Time.Time - _startedAt));

    private void Place(float elapsed)
    {
        var angle = (startAngle + degreesPerSecond * elapsed) * MathF.PI / 180f;
        Transform.Position = centre + new Vector3(MathF.Sin(angle) * radius, height, MathF.Cos(angle) * radius);
        Transform.LookAt(centre, Vector3.UnitY);
    }
}
