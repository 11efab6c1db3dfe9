using SkyLance.Desktop.Options;
using SkyLance.Desktop.Sample;
using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Storage;
using SkyLance.Game.Ads;
using SkyLance.Game.Demo;
using SkyLance.Game.Platform;
using SkyLance.Game.Recording;
using SkyLance.Game.Scenes;
using SkyLance.Game.Scenes.Sandbox;
using SkyLance.Game.State;

namespace SkyLance.Desktop.Running;

/// <summary>One run of the game from the command line: opens the data folder, the log and the store, builds the host, runs the frame loop.</summary>
internal static class GameRun
{
    public static int Execute(GameOptions options)
    {
        try
        {
            var dataDir = OpenDataFolder(options.DataDir ?? GameOptionsParser.DefaultDataDirectory());
            using var log = new FileLog(dataDir, Console.Out);
            // A replay never opens the player's store: it plays on the settings its recording carries.
            using var store = options.ReplayPath == null ? SqliteSettingsStore.Open(dataDir, log) : null;
            GameWindow? window = null;
            FlightRecorder? recorder = null;
            try
            {
                if (store == null) return ReplayRun.Execute(options, log, opened => window = opened);
                return Run(options, log, store, dataDir, opened => window = opened, made => recorder = made);
            }
            catch (Exception error) when (error is not StartFailure)
            {
                return FatalError.Report(error, log, store ?? (ISettingsStore)new MemorySettingsStore(), window != null, options.FixedStep, FinishRecording(recorder, log));
            }
            finally
            {
                window?.Dispose();
            }
        }
        catch (StartFailure failure)
        {
            Console.Error.WriteLine($"skylance: {failure.Message}");
            return failure.ExitCode;
        }
    }

    // The window is handed out as soon as it opens, so a fatal error can still be shown in it after the modules have gone.
    private static int Run(GameOptions options, FileLog log, SqliteSettingsStore store, string dataDir, Action<GameWindow> windowOpened, Action<FlightRecorder> recorderMade)
    {
        // A soak run is worth repeating when it finds something, so it always has a seed, and says which.
        if (options.MonkeySeconds != null && options.Seed == null) options = options with { Seed = Random.Shared.Next() };
        var device = new DesktopDevice(log, options.MemoryMb, options.Offline) { Soak = options.MonkeySeconds != null };
        // The game writes through the demo's shield, so the attract mode can keep its level's writes from the store.
        // Nothing waits for it: by the time a level's first fight comes, the game's code is compiled.
        _ = AheadCompiler.Start(AheadCompiler.PlayAssemblies);
        var host = new GameHost(new HostOptions { Store = new DemoStore(store), Device = device, Seed = options.Seed, ContainErrors = true });
        var services = new ScriptServices();
        services.Dump.Sections.Add(new AdsStateSection(host));
        services.TimeHeldReason = () => AdHeldReason(host);
        if (options.Headless) services.ScreenshotUnavailableReason = "screenshots need a window, and this run is headless";
        GameScenes.Register(host.Scenes);
        EngineSampleScene.Register(host.Scenes);
        SandboxScenes.Register(host.Scenes);
        var startScene = options.Scene ?? SceneNames.Splash;
        if (!host.Scenes.Contains(startScene))
            throw new StartFailure(ExitCodes.BadOptions, $"unknown scene '{startScene}' (known: {string.Join(", ", host.Scenes.Names)})");
        var script = options.ScriptPath == null ? null : LoadScript(host, options.ScriptPath, services);

        if (!options.Headless)
        {
            options = WindowMemory.Apply(options, store);
            windowOpened(GameWindow.Open(options, log));
        }
        using var modules = new EngineModules(host, options, services);
        var recorder = new FlightRecorder(new RecordingShelf(Path.Combine(dataDir, "recordings"), log));
        host.AddModule(recorder);
        services.Acting = recorder.NoteScriptLine;
        recorderMade(recorder);
        // Created at boot, whichever scene the run starts in, and kept across every scene load.
        using var remoteConfig = AdsBoot.Install(host, options.RemoteConfig, AdOverlay.Create(host)).RemoteConfig;
        SaveGuardOverlay.Install(host);
        IFrameLoop loop = options.Headless ? new HeadlessLoop() : new WindowLoop(options.FixedStep, options.DrawEvery, new WindowControls(host, options.Fullscreen, followFocus: !options.FixedStep));
        var monkey = options.MonkeySeconds is { } seconds ? new Monkey(host, modules.Input, modules.Ui, seconds, options.Seed!.Value) : null;
        var code = loop.Run(host, startScene, script, monkey, options.Frames);
        recorder.Finish();
        store.Save();
        if (monkey == null) return code;
        log.Write(monkey.Totals());
        if (recorder.LastPath is { } last) log.Write($"monkey: the last level run is recorded in {last} (replay it with --replay)");
        return code == ExitCodes.Normal && host.ErrorCount > 0 ? ExitCodes.MonkeyFoundErrors : code;
    }

    // The run the error ended is the one a developer needs: it is saved before the message names it.
    private static string? FinishRecording(FlightRecorder? recorder, ILog log)
    {
        if (recorder == null) return null;
        try
        {
            recorder.Finish();
        }
        catch (Exception error)
        {
            log.Write($"fatal: the recording of this run could not be finished: {error.GetType().Name}: {error.Message}");
        }
        return recorder.LastPath;
    }

    private static string? AdHeldReason(GameHost host) =>
        host.GetModule<SimulatedAdNetwork>()?.Showing != null
            ? "game time is held by a full-screen advertisement; close it with 'click adclose'"
            : null;

    private static string OpenDataFolder(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(full);
            return full;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new StartFailure(ExitCodes.BadOptions, $"cannot use the data folder '{path}': {error.Message}");
        }
    }

    private static ScriptRunner LoadScript(GameHost host, string path, ScriptServices services)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new StartFailure(ExitCodes.BadOptions, $"cannot read the script '{path}': {error.Message}");
        }
        try
        {
            return new ScriptRunner(host, ScriptParser.Parse(lines), services);
        }
        catch (ScriptException error)
        {
            throw new StartFailure(ExitCodes.ScriptError, error.Message);
        }
    }
}
