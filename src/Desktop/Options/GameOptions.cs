namespace SkyLance.Desktop.Options;

/// <summary>What the command line asked for. Paths and scene names are as given; the caller checks they exist.</summary>
public sealed record GameOptions
{
    public const int DefaultWindowWidth = 1280;
    public const int DefaultWindowHeight = 720;

    /// <summary>No window and no audio; each frame advances a fixed 1/60 s.</summary>
    public bool Headless { get; init; }

    /// <summary>
    /// A window whose every frame advances exactly 1/60 s of game time, without pacing to the wall clock, as a headless
    /// run does; for tests and scripts that look at a window.
    /// </summary>
    public bool FixedStep { get; init; }

    /// <summary>Folder of the settings store and the log; null means the user's data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Scene to start in; null means the splash screen.</summary>
    public string? Scene { get; init; }

    /// <summary>Automation script to run; null means none.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>An http(s) address, a file path or "none"; null means the shipped default file.</summary>
    public string? RemoteConfig { get; init; }

    public bool Offline { get; init; }

    /// <summary>Total memory the device reports instead of the machine's, at least 1.</summary>
    public int? MemoryMb { get; init; }

    /// <summary>Seed of the shared random generator; null means an unseeded run.</summary>
    public int? Seed { get; init; }

    /// <summary>Seconds of game time of a soak run by the monkey player (--monkey); null means a normal run.</summary>
    public double? MonkeySeconds { get; init; }

    /// <summary>Number of frames after which the run ends, at least 1; null means no limit.</summary>
    public int? Frames { get; init; }

    /// <summary>On fixed steps, the picture is drawn on every this many frames (and for every screenshot); at least 1.</summary>
    public int DrawEvery { get; init; } = 1;

    public int WindowWidth { get; init; } = DefaultWindowWidth;

    public int WindowHeight { get; init; } = DefaultWindowHeight;

    /// <summary>The size came from --window, so it wins over the size the last run remembered.</summary>
    public bool WindowSizeGiven { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>A flight recording to play back instead of starting at a scene; null means a normal run.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>With <see cref="ReplayPath"/>: replay headless as fast as possible and check the recording's fingerprints.</summary>
    public bool Verify { get; init; }

    /// <summary>Print the usage and end with exit code 0.</summary>
    public bool Help { get; init; }
}
