using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Input;
using SkyLance.Engine.Navigation;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.Storage;
using SkyLance.Engine.UI;
using SkyLance.FlightKit;
using SkyLance.Game.Ads;
using SkyLance.Game.Frontend;
using SkyLance.Game.Scenes;
using SkyLance.Game.State;

namespace SkyLance.Bench;

/// <summary>
/// The game in motion, headless with the modules a run uses (null backends): a mission level after its cutscene with
/// the helicopter flown through its flight model's override (a climb above the roofs, then a cruise of straight legs
/// and banked turns across the city, every heading seen, new streets coming into view), and the first level's
/// cutscene with its camera moves; city level 10 and the combat sandbox under fire (<see cref="UnderFire"/>: the gun
/// held, the enemies firing back); then the cruise in a window (see FlightBench.Window.cs). Each reports the bytes
/// allocated per frame on this thread after a warm-up and the largest single frame, since a lump of one frame is what
/// a collection pause follows.
/// </summary>
public static partial class FlightBench
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>Level 6: rain around the camera, crates on the route.</summary>
    private const int CruiseLevel = 5;

    private const float CruiseAltitude = 160f;

    /// <summary>After the climb: speed builds up and one full circle shows every heading once before anything is measured.</summary>
    private static readonly Leg[] WarmUp =
    [
        new(10, new FlightInput(0f, 1f, 0f, 0f)),
        new(8, new FlightInput(0f, 1f, 0.7f, 0.3f)),
    ];

    /// <summary>Straight legs and turns both ways, so the measured part flies over streets the warm-up never saw.</summary>
    private static readonly Leg[] Cruise =
    [
        new(8, new FlightInput(0f, 1f, 0f, 0f)),
        new(3, new FlightInput(0f, 1f, -0.7f, -0.3f)),
        new(10, new FlightInput(0f, 1f, 0f, 0f)),
        new(4, new FlightInput(0f, 1f, 0.7f, 0.3f)),
        new(6, new FlightInput(0.3f, 1f, 0.2f, 0f)),
        new(5, new FlightInput(-0.3f, 1f, -0.6f, -0.4f)),
        new(12, new FlightInput(0f, 1f, 0f, 0f)),
        new(4, new FlightInput(0f, 1f, 0.8f, 0.4f)),
        new(8, new FlightInput(0f, 1f, -0.1f, 0f)),
    ];

    /// <summary>
    /// The first level's cutscene runs 34 s in three shots. Its first seconds (the scene's own start) are not measured,
    /// nor its last half second, so the hand-over to play, which switches the whole level on, stays out.
    /// </summary>
    private const double CutsceneFrom = 2;
    private const double CutsceneUntil = 33.5;

    private readonly record struct Leg(double Seconds, FlightInput Input);

    public static void Run(TextWriter output)
    {
        var cruise = FlyCruise(Level(CruiseLevel, Headless()), host => host.RunFrame, Cruise);
        Measure.Row(output, $"flight: mission level {CruiseLevel + 1}, cruise with turns at {CruiseAltitude:0} m ({cruise.Frames} frames), allocated", cruise.BytesPerFrame, "bytes/frame", "0.0");
        Measure.Row(output, $"flight: mission level {CruiseLevel + 1}, cruise with turns, largest frame", cruise.Largest, "bytes", "0");
        var cutscene = WatchCutscene();
        Measure.Row(output, $"flight: mission level 1, cutscene from {CutsceneFrom:0} s to {CutsceneUntil:0.0} s ({cutscene.Frames} frames), allocated", cutscene.BytesPerFrame, "bytes/frame", "0.0");
        Measure.Row(output, "flight: mission level 1, cutscene, largest frame", cutscene.Largest, "bytes", "0");
        for (var scene = 1; scene < UnderFire.Scenes.Length; scene++)
        {
            var fight = Fight(scene);
            Measure.Row(output, $"flight: {UnderFire.Scenes[scene]}, {FightSeconds:0} s of steady fire after {FightWarmUp:0} s ({fight.Frames} frames), allocated", fight.BytesPerFrame, "bytes/frame", "0.0");
            Measure.Row(output, $"flight: {UnderFire.Scenes[scene]}, largest frame", fight.Largest, "bytes", "0");
        }
        RunInWindow(output);
    }

    /// <summary>
    /// Hands over, climbs to <see cref="CruiseAltitude"/>, flies the warm-up, then measures <paramref name="legs"/>.
    /// <paramref name="frames"/> gives the way one frame of the host is run (bare headless, between begin and end of
    /// drawing in a window).
    /// </summary>
    private static FrameMeter FlyCruise(GameHost host, Func<GameHost, Action<double>> frames, IReadOnlyList<Leg> legs)
    {
        var frame = frames(host);
        var helicopter = host.FindWithTag("Player");
        for (var i = 0; i < 30 * 60 && !(helicopter?.ActiveInHierarchy ?? false); i++)
        {
            frame(Frame);
            helicopter ??= host.FindWithTag("Player");
        }
        if (helicopter is not { ActiveInHierarchy: true }) throw new InvalidOperationException("the level never handed over to the helicopter");
        var flight = helicopter.GetComponent<FlightModel>() ?? throw new InvalidOperationException("the helicopter has no flight model");

        flight.Override = new FlightInput(1f, 0f, 0f, 0f);
        for (var i = 0; i < 60 * 60 && flight.Altitude < CruiseAltitude; i++) frame(Frame);
        foreach (var leg in WarmUp) Fly(flight, leg, frame);
        var meter = new FrameMeter(frame);
        for (var i = 0; i < legs.Count; i++) Fly(flight, legs[i], meter.Run);
        if (flight.IsDestroyed) throw new InvalidOperationException("the cruise ended in a crash: the route needs more height");
        return meter;
    }

    private static void Fly(FlightModel flight, Leg leg, Action<double> frame)
    {
        flight.Override = leg.Input;
        for (var i = 0; i < (int)(leg.Seconds * 60); i++) frame(Frame);
    }

    /// <summary>Long enough for every pooled copy (the enemies fire every few seconds) to have been out once.</summary>
    private const double FightWarmUp = 45;

    private const double FightSeconds = 20;

    private static FrameMeter Fight(int scene)
    {
        var host = MissionHost.Wired(new NullRenderBackend(), new NullUiPainter(1280, 720), memoryMb: 8192);
        UnderFire.Start(host, scene, host.RunFrame);
        while (host.Time.Now < FightWarmUp) host.RunFrame(Frame);
        UnderFire.Refill(host);
        var meter = new FrameMeter(host.RunFrame);
        var until = host.Time.Now + FightSeconds;
        while (host.Time.Now < until) meter.Run(Frame);
        return meter;
    }

    private static FrameMeter WatchCutscene()
    {
        var host = Level(0, Headless());
        while (host.Time.Now < CutsceneFrom) host.RunFrame(Frame);
        var meter = new FrameMeter(host.RunFrame);
        while (host.Time.Now < CutsceneUntil) meter.Run(Frame);
        if (host.FindWithTag("Player") is { ActiveInHierarchy: true }) throw new InvalidOperationException("the cutscene handed over before the measured part ended");
        return meter;
    }

    private static Backends Headless() => new(new NullRenderBackend(), new NullUiPainter(1280, 720), 8192);

    /// <summary>What draws, and the memory the device reports (the level picks its quality level from it).</summary>
    private readonly record struct Backends(IRenderBackend Render, IUiPainter Painter, int MemoryMb);

    private static GameHost Level(int level, Backends backends)
    {
        var host = MissionHost.Create(level, backends.Render, backends.Painter, backends.MemoryMb);
        host.LoadSceneNow(SceneNames.Gameplay);
        return host;
    }

    /// <summary>Runs frames and counts what each allocates on this thread: the sum and the largest single frame.</summary>
    private sealed class FrameMeter(Action<double> frame)
    {
        private long _total;

        public int Frames { get; private set; }
        public long Largest { get; private set; }
        public double BytesPerFrame => Frames == 0 ? 0 : (double)_total / Frames;

        public void Run(double seconds)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frame(seconds);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            _total += bytes;
            Largest = Math.Max(Largest, bytes);
            Frames++;
        }
    }
}
