using SkyLance.Engine.Core;

namespace SkyLance;

/// <summary>Clears a one-off effect (an explosion, a spark) away once it has played: its object is destroyed <see cref="Seconds"/> of game time after it starts.</summary>
public sealed class EffectLifetime : Behaviour
{
    public float Seconds { get; set; } = 3f;

    protected override void Start() => Host.Destroy(Owner, Seconds);
}
