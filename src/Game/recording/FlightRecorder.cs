using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.Storage;
using SkyLance.Game.Ads;
using SkyLance.Game.Demo;
using SkyLance.Game.Level;

namespace SkyLance.Game.Recording;

/// <summary>
/// The flight recorder, a host module. Every scene load notes what the next scene starts from and reseeds the random
/// generator, so whatever the build draws is repeatable; a level controller's awake turns that into a recording, which
/// takes every frame's input as it is polled, the script lines that act on the game directly as they run (see
/// <see cref="NoteScriptLine"/>), a fingerprint once a second, and the helicopter's pose ten times a second, and ends when the level's scene goes (or <see cref="Finish"/> at the end of the run). Recording the
/// frames allocates nothing; a finished recording goes to the <see cref="RecordingShelf"/>. On a replay it plays
/// the recording's part instead: the recorded seed, and a recording of its own made from the replayed frames (of the
/// replayed level alone, whatever its last frame goes on to build), whose fingerprints the replay compares. Demo runs
/// are not recorded.
/// </summary>
public sealed partial class FlightRecorder : IHostModule, IInputObserver
{
    private const int FramesPerPose = 6;

    private readonly FlightRecording? _replaying;
    private readonly List<FlightRecording.Check> _checks = new(4096);
    private readonly List<FlightRecording.Pose> _track = new(8192);
    private readonly List<FlightRecording.ScriptAction> _actions = new();
    private readonly InputTape _heldBefore = new(256);
    private StartPoint? _next;
    private StartPoint? _start;
    private InputTape? _tape;
    private LevelController? _level;
    private int _nextSecond;
    private double? _finishSeconds;

    /// <summary>A recorder that keeps its recordings on <paramref name="shelf"/> (none: it keeps only the last).</summary>
    public FlightRecorder(RecordingShelf? shelf) => Shelf = shelf;

    /// <summary>A recorder for the replay of <paramref name="replaying"/>: it saves nothing.</summary>
    public FlightRecorder(FlightRecording replaying) => _replaying = replaying;

    public RecordingShelf? Shelf { get; }

    public bool IsRecording => _tape != null;

    /// <summary>The recording that ended last, saved or not.</summary>
    public FlightRecording? Last { get; private set; }

    /// <summary>Where the recording that ended last was saved, or null.</summary>
    public string? LastPath { get; private set; }

    /// <summary>Game seconds since the recorded level was built, or 0 when nothing is being recorded.</summary>
    public double RunSeconds(GameHost host) => _start is { } start ? host.Time.Now - start.Clock.Now : 0;

    /// <summary>Seconds of the best finished run of a city or mission level (by its scene name and 0-based level), or null.</summary>
    public double? BestSeconds(string scene, int level) => Shelf?.BestSeconds(scene, level);

    public void SceneUnloading(GameHost host)
    {
        Finish();
        var seed = _replaying?.Seed ?? host.Random.Range(0, int.MaxValue);
        host.Random.Reseed(seed);
        _heldBefore.Clear();
        if (host.GetModule<InputSystem>() is { } input) _heldBefore.Append(host.Time.FrameRealSeconds, input.Current);
        _next = new StartPoint(seed, host.ReadClock(), host.Store.Entries(), CurrentSwitches(), MenuChoices.Note(), RenderSystem.Find(host)?.QualityLevel ?? 0);
    }

    /// <summary>Called by a level controller as it wakes: the level's run is recorded from its first frame.</summary>
    internal void Begin(LevelController level)
    {
        var host = level.Host;
        if (_next is not { } next || host.Store is DemoStore { Shielded: true } || host.GetModule<InputSystem>() is not { } input) return;
        // A replay's last frame may build the level again (a restart) or another; the run it compares is the first.
        if (_replaying != null && Last != null) return;
        _next = null;
        _start = next;
        _level = level;
        _tape = new InputTape(64 * 1024);
        _checks.Clear();
        _track.Clear();
        _actions.Clear();
        _nextSecond = 1;
        _finishSeconds = null;
        input.Observer = this;
    }

    /// <summary>The level was finished now: the run's time is the game time since its build.</summary>
    internal void NoteFinished(GameHost host)
    {
        if (_tape != null && _finishSeconds == null) _finishSeconds = RunSeconds(host);
    }

    public void Polled(InputFrame frame, GameHost host) => _tape?.Append(host.Time.FrameRealSeconds, frame);

    /// <summary>
    /// Told of a script line that is about to act on the game directly (<see cref="ScriptServices.Acting"/>), between
    /// frames: it is kept with the frame it comes before, for the replay to run it there.
    /// </summary>
    public void NoteScriptLine(ScriptLine line)
    {
        if (_tape != null) _actions.Add(new FlightRecording.ScriptAction(_tape.FrameCount, line));
    }

    public void EndFrame(GameHost host)
    {
        if (_tape == null) return;
        var seconds = RunSeconds(host);
        while (seconds >= _nextSecond)
        {
            _checks.Add(new FlightRecording.Check(_tape.FrameCount, _nextSecond, Fingerprint(host)));
            _nextSecond++;
        }
        if (_tape.FrameCount % FramesPerPose == 0 && _level is { Helicopter: { IsAlive: true } helicopter })
            _track.Add(new FlightRecording.Pose((float)seconds, helicopter.Transform.Position, helicopter.Transform.Rotation));
    }

    /// <summary>Ends the recording in progress, if any, with a last fingerprint, and keeps it.</summary>
    public void Finish()
    {
        if (_tape is not { } tape || _start is not { } start || _level is not { } level) return;
        var host = level.Host;
        host.GetModule<InputSystem>()!.Observer = null;
        _checks.Add(new FlightRecording.Check(tape.FrameCount, -1, Fingerprint(host)));
        var screen = RenderSystem.Find(host)?.Screen;
        Last = new FlightRecording
        {
            Scene = level.RecordedScene, Level = level.RecordedLevel, MissionLevel = start.Choices.Level, CityLevel = start.Choices.CityLevel,
            Helicopter = start.Choices.Helicopter, MenuFlags = MenuFlags(start.Choices), Switches = start.Switches,
            Store = start.Store, Seed = start.Seed, Clock = start.Clock, MemoryMb = host.Device.TotalMemoryMb, Quality = start.Quality,
            ScreenWidth = screen?.Width ?? Screen.DefaultWidth, ScreenHeight = screen?.Height ?? Screen.DefaultHeight,
            HeldBefore = _heldBefore.Bytes.ToArray(), Tape = tape.Bytes.ToArray(), Frames = tape.FrameCount, Actions = _actions.ToArray(),
            Checks = _checks.ToArray(), FinishSeconds = _finishSeconds, Track = _track.ToArray(),
        };
        _tape = null;
        _start = null;
        _level = null;
        LastPath = _replaying == null ? Shelf?.Keep(Last) : null;
    }

    private ulong Fingerprint(GameHost host)
    {
        var hash = StateHash.Start();
        hash.AddScene(host);
        FingerprintLevel(host, ref hash);
        return hash.Value;
    }

    private static bool[] CurrentSwitches()
    {
        var switches = new bool[CallAds.SwitchCount];
        for (var i = 0; i < switches.Length; i++) switches[i] = CallAds.SwitchValue(i);
        return switches;
    }

    private static int MenuFlags(MenuChoices choices) =>
        (choices.MissionHome ? 1 : 0) | (choices.MissionModes ? 2 : 0) | (choices.CityHome ? 4 : 0);

    /// <summary>What a scene load noted for the scene it builds.</summary>
    private sealed record StartPoint(int Seed, ClockReading Clock, IReadOnlyList<StoredValue> Store, bool[] Switches, MenuChoices Choices, int Quality);
}
