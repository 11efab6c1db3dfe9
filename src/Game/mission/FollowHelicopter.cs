using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Game.Mission;

/// <summary>
/// Keeps its object at <see cref="Offset"/> from the selected helicopter (the guide arrow above it, the rain around
/// it), whichever of the five the garage chose. Stays put once the helicopter is gone. Allocates nothing per frame.
/// </summary>
public sealed class FollowHelicopter : Behaviour
{
    public Gamemanager Manager { get; set; } = null!;
    public Vector3 Offset { get; set; }

    protected override void LateUpdate()
    {
        var helicopter = Manager.player[Gamemanager.Heli];
        if (!helicopter.IsAlive) return;
        Transform.Position = helicopter.Transform.Position + Offset;
    }
}
