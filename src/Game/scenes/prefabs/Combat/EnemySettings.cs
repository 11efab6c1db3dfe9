namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>How an enemy unit fights and moves: what goes into its <see cref="EnemyAI"/> and, for a truck, its navigation agent.</summary>
public sealed record EnemySettings
{
    public int Health { get; init; } = 100;

    /// <summary>Distance to the helicopter, in metres, within which the unit turns its launcher and fires.</summary>
    public float Range { get; init; } = 200f;

    public float FiringInterval { get; init; } = 5f;

    /// <summary>Aim quality: the scatter is 10 − this, in metres each way.</summary>
    public float Accuracy { get; init; } = 5f;

    /// <summary>Seconds between a patrolling unit's decisions whether to head for another point.</summary>
    public float DecisionPeriod { get; init; } = 30f;

    /// <summary>Driving speed of a truck, metres per second.</summary>
    public float Speed { get; init; } = 6f;

    /// <summary>How near a truck comes to a patrol point before it counts as there.</summary>
    public float StoppingDistance { get; init; } = 2f;
}
