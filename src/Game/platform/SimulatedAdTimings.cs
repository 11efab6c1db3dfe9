namespace SkyLance.Game.Platform;

/// <summary>How long the simulated network takes, in real seconds.</summary>
public sealed record SimulatedAdTimings
{
    /// <summary>From a load request to a ready advertisement, network permitting.</summary>
    public float LoadSeconds { get; init; } = 1f;

    /// <summary>How often the network is asked about reachability while a unit waits to load.</summary>
    public float NetworkCheckSeconds { get; init; } = 1f;

    public float InterstitialSeconds { get; init; } = 3f;

    public float RewardedSeconds { get; init; } = 5f;

    public float RewardedInterstitialSeconds { get; init; } = 5f;
}
