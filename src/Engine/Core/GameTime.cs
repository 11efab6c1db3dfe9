namespace SkyLance.Engine.Core;

/// <summary>
/// The clock of one host. Game time is real time multiplied by the time scale, summed frame by frame;
/// physics and fixed updates run in steps of <see cref="FixedDeltaTime"/> of game time.
/// </summary>
public sealed class GameTime
{
    /// <summary>Game seconds per fixed step (50 steps per second).</summary>
    public const float FixedStep = 0.02f;

    /// <summary>A frame never advances the clock by more than this many real seconds, so a stall does not run hundreds of physics steps.</summary>
    public const double MaximumFrameSeconds = 0.25;

    private float _timeScale = 1f;

    /// <summary>Game seconds since the host started, at the start of the current frame.</summary>
    public double Now { get; internal set; }

    /// <summary>Game seconds at the end of the fixed step running now, or of the last one: a whole number of steps.</summary>
    public double FixedNow { get; internal set; }

    /// <summary>
    /// Game time as a float, for game code that keeps times in floats: <see cref="Now"/>, or inside a fixed step
    /// <see cref="FixedNow"/>, so that a frame running two steps shows each step its own time (a weapon that may
    /// fire once a step then does, at any frame rate).
    /// </summary>
    public float Time => (float)(InFixedStep ? FixedNow : Now);

    /// <summary>Game seconds of this frame; inside a fixed step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    public float FrameDeltaTime { get; internal set; }
    public float FixedDeltaTime => FixedStep;
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>The real seconds this frame was run with, after the cap, exactly as the clock added them.</summary>
    public double FrameRealSeconds { get; internal set; }

    /// <summary>Real seconds since the host started; advances while the time scale is 0.</summary>
    public double RealTime { get; internal set; }

    /// <summary>Frames run so far; the first frame is frame 1.</summary>
    public long FrameCount { get; internal set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>Multiplier from real to game time; 0 stops game time, fixed steps and timed waits.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0 ? value : 0f;
    }
}
