namespace SkyLance.Game.Platform;

/// <summary>The full-screen advertisement on show: what the overlay draws, its countdown in real seconds, and its close button.</summary>
public sealed class SimulatedFullScreenAd
{
    private readonly Action? _onReward;

    internal SimulatedFullScreenAd(FullScreenAdKind kind, float seconds, float notedTimeScale, Action? onReward)
    {
        Kind = kind;
        DurationSeconds = seconds;
        SecondsLeft = seconds;
        NotedTimeScale = notedTimeScale;
        _onReward = onReward;
    }

    public FullScreenAdKind Kind { get; }

    public float DurationSeconds { get; }

    /// <summary>Real seconds until the close button may be used; counts down while game time is held.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>The countdown has run out: the close button works, and a rewarded advertisement has been watched to the end.</summary>
    public bool CanClose => SecondsLeft <= 0;

    /// <summary>The time scale in force when the advertisement was asked for; it is put back on close.</summary>
    public float NotedTimeScale { get; }

    internal void Advance(float realSeconds) => SecondsLeft = MathF.Max(0, SecondsLeft - realSeconds);

    internal void GrantReward() => _onReward?.Invoke();
}
