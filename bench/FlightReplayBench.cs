/*
 * Flies one scripted route twice, first without a recorder and then with one, so the recorder's
 * cost shows as the gap between the two allocation figures. Fly builds its host through Wired,
 * loads the level and works the keys. Run then finishes the recorder, writes the recording to
 * memory and plays its tape into a third host that carries a second recorder. Comparing the two
 * recordings tells whether the replay took the same course, and the verdict is printed beside the
 * replay speed.
 */
using System.Diagnostics;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Input;
using SkyLance.Engine.Navigation;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.Storage;
using SkyLance.Engine.UI;
using SkyLance.Game.Ads;
using SkyLance.Game.Frontend;
using SkyLance.Game.Recording;
using SkyLance.Game.Scenes;
using SkyLance.Game.State;

namespace SkyLance.Bench;

/// <summary>
/// The flight recorder on city level 7 (enemies firing) headless: a minute of flight with held keys recorded (the
/// bytes a recorded frame allocates, the recording's size on disk), then the same minute replayed as fast as it runs.
/// </summary>
public static class FlightReplayBench
{
    private const double Frame = 1.0 / 60.0;
    private const int Level = 6;
    private const int Minute = 3600;

    public static void Run(TextWriter output)
    {
        var unrecorded = Fly(null);
        var recorder = new FlightRecorder(shelf: null);
        var flight = Fly(recorder);
        // Finish comes before Last is read, here and again for the replayer below.
        recorder.Finish();
        var recording = recorder.Last!;
        using var file = new MemoryStream();
        RecordingFile.Write(recording, file);

        var tape = recording.ReadTape();
        var replayer = new FlightRecorder(recording);
        var replay = Wired(new ReplayInput(tape), replayer);
        FlightReplay.Start(replay, recording);
        // The clock starts once the tape is read and the host is wired and started, so the rate
        // covers the replayed frames alone.
        var clock = Stopwatch.StartNew();
        while (FlightReplay.NextFrame(replay, tape)) { }
        var seconds = clock.Elapsed.TotalSeconds;
        replayer.Finish();
        // A null first difference means the two recordings match.
        var agrees = FlightReplay.FirstDifference(recording, replayer.Last) == null;

        Measure.Row(output, $"city level {Level + 1}, a minute of flight, recording size", file.Length / 1024.0, "KB", "0.0");
        Measure.Row(output, $"city level {Level + 1}, allocation per frame in flight, recorded", flight.BytesPerCall, "bytes/frame", "0.0");
        Measure.Row(output, $"city level {Level + 1}, allocation per frame in flight, not recorded", unrecorded.BytesPerCall, "bytes/frame", "0.0");
        Measure.Row(output, $"city level {Level + 1}, replay headless ({(agrees ? "agrees" : "DIFFERS")})", tape.FrameCount / seconds, "frames/s", "0");
    }

    // A minute of the level with held keys: climb, then fly on, turning, into the defences.
    private static Measure.Result Fly(FlightRecorder? recorder)
    {
        // The level choice is static state, so it has to be set before the scene loads.
        Mainmenu.levelNo2 = Level;
        var keys = new ScriptedInput();
        var host = Wired(keys, recorder);
        host.LoadSceneNow(SceneNames.GameplayMode2);
        keys.Hold(Key.Space, 3f);
        // Ten simulated seconds for loading and the climb, kept out of the measurement; hence the
        // zero warm-up below.
        for (var i = 0; i < 600; i++) host.RunFrame(Frame);
        keys.Hold(Key.W, 50f);
        keys.Hold(Key.Q, 50f);
        GC.Collect();
        // 3600 - 600 leaves 3000 frames, or 50 s, the same length as the two holds above.
        return Measure.Repeat(0, Minute - 600, () => host.RunFrame(Frame));
    }

    private static GameHost Wired(IInputBackend backend, FlightRecorder? recorder)
    {
        var host = new GameHost(new HostOptions { Store = new MemorySettingsStore(), Device = new TestDevice { TotalMemoryMb = 8192 }, Seed = 1 });
        var input = new InputSystem(backend);
        host.AddModule(input);
        host.AddModule(new AudioMixer(new NullAudioBackend()));
        host.AddModule(new PhysicsWorld());
        host.AddModule(new NavigationSystem());
        host.AddModule(new RenderSystem(new NullRenderBackend()));
        host.AddModule(new UiSystem(new InputPointerSource(input), new NullUiPainter()));
        if (recorder != null) host.AddModule(recorder);
        AdsBoot.Install(host, "none");
        GameScenes.Register(host.Scenes);
        return host;
    }
}
