using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Engine.Navigation;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.Storage;
using SkyLance.Engine.UI;
using SkyLance.Game.Recording;
using SkyLance.Game.Scenes;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Recording;

/// <summary>
/// A headless game built as a run builds it, with a flight recorder: either over scripted keys, to record, or over a
/// recording's tape, to replay it. Its dump has every object's pose, text and fill, and every stored value.
/// </summary>
internal sealed class RecordedGame
{
    private RecordedGame(IInputBackend input, FlightRecorder recorder)
    {
        Host = GameTestHost.Create(store: new MemorySettingsStore());
        Input = new InputSystem(input);
        Host.AddModule(Input);
        Host.AddModule(new PhysicsWorld());
        Host.AddModule(new NavigationSystem());
        Host.AddModule(new UiSystem(new InputPointerSource(Input), new NullUiPainter()));
        Host.AddModule(new RenderSystem(new NullRenderBackend(), qualityLevel: 1));
        Host.AddModule(recorder);
        Recorder = recorder;
        Host.AddAdvertising(new RecordingAdNetwork());
        GameScenes.Register(Host.Scenes);
    }

    public GameHost Host { get; }
    public InputSystem Input { get; }
    public FlightRecorder Recorder { get; }
    public ScriptedInput Keys => (ScriptedInput)Input.Backend;

    public static RecordedGame ToRecord(RecordingShelf? shelf = null) => new(new ScriptedInput(), new FlightRecorder(shelf));

    /// <summary>A game ready to replay <paramref name="recording"/> from <paramref name="tape"/>, its level not yet built.</summary>
    public static RecordedGame ForReplay(FlightRecording recording, InputTapeReader tape) => new(new ReplayInput(tape), new FlightRecorder(recording));

    /// <summary>Plays <paramref name="recording"/> through to its last frame.</summary>
    public static RecordedGame Replay(FlightRecording recording)
    {
        var tape = recording.ReadTape();
        var game = ForReplay(recording, tape);
        FlightReplay.Start(game.Host, recording);
        while (FlightReplay.NextFrame(game.Host, tape)) { }
        game.Recorder.Finish();
        return game;
    }

    public FlightRecording Stop()
    {
        Recorder.Finish();
        return Recorder.Last ?? throw new InvalidOperationException("nothing was recorded");
    }

    public string Dump()
    {
        var options = new StateDumpOptions();
        options.ObjectFields.Add(new UiDumpFields());
        using var stream = new MemoryStream();
        StateDump.Write(Host, options, stream);
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }
}
