using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Game.Mission;

/// <summary>
/// A cutscene or end-of-level camera move: each time its object is switched on, the camera glides from
/// <see cref="From"/> to <see cref="To"/> over <see cref="Seconds"/> of game time, eased at both ends, always looking
/// at <see cref="Focus"/>; after that it holds. The mission sequences only switch these objects, so the move starts
/// over with every activation. Allocates nothing per frame.
/// </summary>
public sealed class CameraFlight : Behaviour
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }
    public Vector3 Focus { get; set; }
    public float Seconds { get; set; } = 10f;

    private double _startedAt;

    protected override void OnEnable()
    {
        _startedAt = Time.Time;
        Place(0f);
    }

    protected override void LateUpdate()
    {
        var t = Seconds <= 0f ? 1f : (float)Math.Clamp((Time.Time - _startedAt) / Seconds, 0.0, 1.0);
        Place(t);
    }

    private void Place(float t)
    {
        var eased = t * t * (3f - 2f * t);
        Transform.Position = Vector3.Lerp(From, To, eased);
        Transform.LookAt(Focus, Vector3.UnitY);
    }
}
