using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance;

/// <summary>
/// A missile that misses flies on without gravity until it meets something; one that has gone farther than
/// <see cref="Reach"/> from where it started is past anything it could hit, and is cleared away. One that has flown
/// <see cref="Seconds"/> bursts in the air where it is, so a miss ends in sight instead of climbing off for ever.
/// </summary>
public sealed class FlightLimit : Behaviour
{
    /// <summary>Four times the enemies' reach: nothing a missile was fired at is farther, and strays do not pile up in the sky.</summary>
    public float Reach { get; set; } = 800f;

    /// <summary>Seconds of flight before a self-destruct; none unless set.</summary>
    public float Seconds { get; set; } = float.PositiveInfinity;

    private Vector3 _start;
    private float _startTime;
    private bool _starting;

    // Every flight, a pooled missile's next one too, is measured from where and when a fresh missile's Start would
    // have measured it: its first step or update after it went live.
    protected override void OnEnable() => _starting = true;

    protected override void FixedUpdate() => BeginFlight();

    private void BeginFlight()
    {
        if (!_starting) return;
        _starting = false;
        _start = Transform.Position;
        _startTime = Time.Time;
    }

    protected override void Update()
    {
        BeginFlight();
        if (Vector3.DistanceSquared(Transform.Position, _start) > Reach * Reach) PoolMember.Retire(Owner);
        else if (Time.Time - _startTime >= Seconds) Owner.GetComponent<MissileScript>()?.Detonate();
    }
}
