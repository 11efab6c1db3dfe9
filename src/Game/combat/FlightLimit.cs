using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance;

/// <summary>
/// A missile that misses flies on without gravity until it meets something; one that has gone farther than
/// <see cref="Reach"/> from where it started is past anything it could hit, and is cleared away.
/// </summary>
public sealed class FlightLimit : Behaviour
{
    /// <summary>Four times the enemies' reach: nothing a missile was fired at is farther, and strays do not pile up in the sky.</summary>
    public float Reach { get; set; } = 800f;

    private Vector3 _start;

    protected override void Start() => _start = Transform.Position;

    protected override void Update()
    {
        if (Vector3.DistanceSquared(Transform.Position, _start) > Reach * Reach) Host.Destroy(Owner);
    }
}
