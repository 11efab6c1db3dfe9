using SkyLance.Engine.Core;

namespace SkyLance.Game.Scenes.Levels;

/// <summary>What one scripted step of a mission level does.</summary>
internal enum StepKind
{
    Activate,
    Deactivate,

    /// <summary>Waits on game time before the next step.</summary>
    Wait,

    /// <summary>The bright lighting preset: bright sky, white ambient, light on.</summary>
    Bright,

    /// <summary>The dim lighting preset: dark sky, grey ambient, light off.</summary>
    Dim,

    /// <summary>Play begins: the helicopter, its camera and its controls, in that order.</summary>
    HandOver,

    /// <summary>The cutscene was watched to its end: from now on the level's skip is free.</summary>
    Watched,

    /// <summary>The helicopter's body turns kinematic, so physics no longer moves it.</summary>
    Freeze,


    /// <summary>The completion step but for the helicopter: loading panel off, the level's coins paid, complete panel on, sound off.</summary>
    Complete,
}

/// <summary>
/// One step of a level's cutscene, skip or ending. The lists are built once, waits included, so playing them
/// allocates nothing as they run.
/// </summary>
internal sealed class LevelStep
{
    public static readonly LevelStep Bright = new(StepKind.Bright);
    public static readonly LevelStep Dim = new(StepKind.Dim);
    public static readonly LevelStep HandOver = new(StepKind.HandOver);
    public static readonly LevelStep Watched = new(StepKind.Watched);
    public static readonly LevelStep Freeze = new(StepKind.Freeze);
    public static readonly LevelStep Complete = new(StepKind.Complete);

    private LevelStep(StepKind kind, LevelPart part = default, WaitSeconds? delay = null)
    {
        Kind = kind;
        Part = part;
        Delay = delay;
    }

    public StepKind Kind { get; }

    /// <summary>What an <see cref="StepKind.Activate"/> or <see cref="StepKind.Deactivate"/> step switches.</summary>
    public LevelPart Part { get; }

    /// <summary>The wait of a <see cref="StepKind.Wait"/> step.</summary>
    public WaitSeconds? Delay { get; }

    public static LevelStep On(LevelPart part) => new(StepKind.Activate, part);

    public static LevelStep Off(LevelPart part) => new(StepKind.Deactivate, part);

    public static LevelStep Wait(float seconds) => new(StepKind.Wait, delay: new WaitSeconds(seconds));

    /// <summary>Seconds of game time the steps before <paramref name="end"/> (all of them if it is not there) wait in all.</summary>
    public static float SecondsBefore(LevelStep[] steps, LevelStep? end = null)
    {
        var seconds = 0f;
        foreach (var step in steps)
        {
            if (step == end) break;
            seconds += step.Delay?.Seconds ?? 0f;
        }
        return seconds;
    }
}
