using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.FlightKit;

namespace SkyLance.Game.Hud;

/// <summary>
/// Keeps its object at <see cref="Offset"/> from whichever helicopter is being flown (the flight kit's current one):
/// a guide pointer over it, the weather and the bursts around it. Stays where it was while none flies.
/// Allocates nothing per frame.
/// </summary>
public sealed class FollowFlownHelicopter : Behaviour
{
    public Vector3 Offset { get; set; }

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (FlightModel.Instance is { Owner.IsAlive: true } flown) Transform.Position = flown.Transform.Position + Offset;
    }
}
