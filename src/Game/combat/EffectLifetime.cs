using SkyLance.Engine.Core;

namespace SkyLance;

/// <summary>
/// Clears a one-off effect (an explosion, a spark) away once it has played: its object is destroyed <see cref="Seconds"/>
/// of game time after it starts. A copy from an <see cref="ObjectPool"/> goes back to its pool instead, on the pool's time.
/// </summary>
public sealed class EffectLifetime : Behaviour
{
    public float Seconds { get; set; } = 3f;

    protected override void Start()
    {
        if (Owner.GetComponent<PoolMember>() == null) Host.Destroy(Owner, Seconds);
    }
}
