using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// A missile that misses flies on without gravity until it meets something; one that has gone farther than
/// <see cref="Reach"/> from where it started is past anything it could hit, and is cleared away.
/// </summary>
public sealed class FlightLimit : Behaviour
{
    public float Reach { get; set; } = 2000f;

    private Vector3 _start;

    protected override void Start() => _start = Transform.Position;

    protected override void Update()
    {
        if (Vector3.DistanceSquared(Transform.Position, _start) > Reach * Reach) Host.Destroy(Owner);
    }
}
