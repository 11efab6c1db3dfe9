/*
 * Turns a recording back into a run: Execute loads it, builds the device, host and modules, steps
 * FlightReplay.NextFrame until that returns false, and ends with an exit code. One tape reader is
 * shared by the replay input, the frame stepping and the final report. A FlightRecorder made from
 * the recording runs along as a module, and Report compares its result with the loaded recording
 * when asked to verify. Order matters: the window opens before the modules, boot frames run before
 * FlightReplay.Start, and the recorder finishes before its result is read.
 */
using Raylib_cs;
using SkyLance.Desktop.Options;
using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Input;
using SkyLance.Engine.Storage;
using SkyLance.Game.Ads;
using SkyLance.Game.Platform;
using SkyLance.Game.Recording;
using SkyLance.Game.Scenes;

namespace SkyLance.Desktop.Running;

/// <summary>
/// --replay FILE: plays a flight recording back on a host of its own, with the recording's settings in a store in
/// memory, so the player's store is never opened; headless or in a window of the recorded size, until the recorded
/// frames run out. With --verify it runs headless as fast as it can and compares the state fingerprints.
/// </summary>
internal static class ReplayRun
{
    private const string Stage = "ReplayStage";

    // Enough frames for the advertising layer's start-up chain to run its course, as it had before the recorded level.
    private const int BootFrames = 120;

    public static int Execute(GameOptions options, FileLog log, Action<GameWindow> windowOpened)
    {
        var path = options.ReplayPath!;
        var recording = Load(path);
        // The recorded conditions replace whatever the command line gave, because the window and
        // the advertising layer below are set up from these options.
        options = options with
        {
            WindowWidth = recording.ScreenWidth,
            WindowHeight = recording.ScreenHeight,
            WindowSizeGiven = true,
            RemoteConfig = "none",
            Offline = true,
        };
        var device = new DesktopDevice(log, recording.MemoryMb, offline: true);
        var host = new GameHost(new HostOptions { Store = new MemorySettingsStore(), Device = device, ContainErrors = true });
        GameScenes.Register(host.Scenes);
        host.Scenes.Register(Stage, static _ => { });
        // Handed to the caller instead of disposed here: the modules go when this method exits,
        // and the caller closes the window after them.
        if (!options.Headless) windowOpened(GameWindow.Open(options, log));
        var tape = recording.ReadTape();
        var services = new ScriptServices();
        using var modules = new EngineModules(host, options, services, new ReplayInput(tape));
        var lines = new RecordedLines(recording, services);
        var recorder = new FlightRecorder(recording);
        host.AddModule(recorder);
        using var remoteConfig = AdsBoot.Install(host, options.RemoteConfig, AdOverlay.Create(host)).RemoteConfig;
        if (FlightReplay.NeedsBootFrames(recording)) Boot(host);
        FlightReplay.Start(host, recording);
        if (options.Headless) while (FlightReplay.NextFrame(host, tape, lines)) { }
        else PlayInWindow(host, tape, lines);
        recorder.Finish();
        return Report(recording, recorder.Last, path, tape, options.Verify);
    }

    /// <summary>
    /// Both kinds of failure become a StartFailure, which the caller prints as one line with the
    /// BadOptions code; any other exception takes its fatal error path.
    /// </summary>
    private static FlightRecording Load(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            return RecordingFile.Read(file, path);
        }
        catch (RecordingRefused refused)
        {
            throw new StartFailure(ExitCodes.BadOptions, refused.Message);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new StartFailure(ExitCodes.BadOptions, $"cannot read the recording '{path}': {error.Message}");
        }
    }

    /// <summary>
    /// Runs 120 frames of 1/60 s, two seconds of game time, in the empty stage scene, outside the
    /// drawing calls.
    /// </summary>
    private static void Boot(GameHost host)
    {
        host.LoadSceneNow(Stage);
        var background = new BackgroundWait(host);
        for (var i = 0; i < BootFrames; i++)
        {
            background.BeforeFrame();
            host.RunFrame(HeadlessLoop.FrameSeconds);
        }
    }

    private static void PlayInWindow(GameHost host, InputTapeReader tape, RecordedLines lines)
    {
        var more = true;
        // Closing the window ends playback early, which shows as fewer frames read than the tape
        // holds. The flag is tested only after EndDrawing, so the last frame is still completed.
        while (more && !Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(24, 32, 48, 255));
            more = FlightReplay.NextFrame(host, tape, lines);
            Raylib.EndDrawing();
        }
    }

    private static int Report(FlightRecording recorded, FlightRecording? replayed, string path, InputTapeReader tape, bool verify)
    {
        if (!verify)
        {
            Console.WriteLine($"replay: {path}: {tape.FramesRead} of {tape.FrameCount} frames played");
            return ExitCodes.Normal;
        }
        // No difference comes back as null, which is the match.
        if (FlightReplay.FirstDifference(recorded, replayed) is not { } first)
        {
            Console.WriteLine($"replay: {path}: the state matches the recording at all {recorded.Checks.Count} checks ({recorded.Frames} frames)");
            return ExitCodes.Normal;
        }
        // A negative second marks a difference at the end of the run: -1 gives that wording, 12
        // gives "at second 12".
        var when = first.Second < 0 ? "at the end of the run" : $"at second {first.Second}";
        Console.Error.WriteLine($"skylance: replay of {path} differs from its recording {when} (frame {first.Frame}); every earlier second matches");
        return ExitCodes.ReplayDiffers;
    }
}
