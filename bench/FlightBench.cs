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

namespace SkyLance.Bench;

/// <summary>
/// The game in motion, headless with the modules a run uses (null backends): a mission level after its cutscene with
/// the helicopter flown through its flight model's override (a climb above the roofs, then a cruise of straight legs
/// and banked turns across the city, every heading seen, new streets coming into view), and the first level's
/// cutscene with its camera moves. Each reports the bytes allocated per frame on this thread after a warm-up and the
/// largest single frame, since a lump of one frame is what a collection pause follows.
/// </summary>
public static class FlightBench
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
        var cruise = FlyCruise();
        Measure.Row(output, $"flight: mission level {CruiseLevel + 1}, cruise with turns at {CruiseAltitude:0} m ({cruise.Frames} frames), allocated", cruise.BytesPerFrame, "bytes/frame", "0.0");
        Measure.Row(output, $"flight: mission level {CruiseLevel + 1}, cruise with turns, largest frame", cruise.Largest, "bytes", "0");
        var cutscene = WatchCutscene();
        Measure.Row(output, $"flight: mission level 1, cutscene from {CutsceneFrom:0} s to {CutsceneUntil:0.0} s ({cutscene.Frames} frames), allocated", cutscene.BytesPerFrame, "bytes/frame", "0.0");
        Measure.Row(output, "flight: mission level 1, cutscene, largest frame", cutscene.Largest, "bytes", "0");
    }

    private static FrameMeter FlyCruise()
    {
        var host = Level(CruiseLevel);
        var helicopter = host.FindWithTag("Helicopter");
        for (var i = 0; i < 30 * 60 && !(helicopter?.ActiveInHierarchy ?? false); i++)
        {
            host.RunFrame(Frame);
            helicopter ??= host.FindWithTag("Helicopter");
        }
        if (helicopter is not { ActiveInHierarchy: true }) throw new InvalidOperationException("the level never handed over to the helicopter");
        var flight = helicopter.GetComponent<FlightModel>() ?? throw new InvalidOperationException("the helicopter has no flight model");

        flight.Override = new FlightInput(1f, 0f, 0f, 0f);
        for (var i = 0; i < 60 * 60 && flight.Altitude < CruiseAltitude; i++) host.RunFrame(Frame);
        foreach (var leg in WarmUp) Fly(flight, leg, host.RunFrame);
        var meter = new FrameMeter(host);
        foreach (var leg in Cruise) Fly(flight, leg, meter.Run);
        if (flight.IsDestroyed) throw new InvalidOperationException("the cruise ended in a crash: the route needs more height");
        return meter;
    }

    private static void Fly(FlightModel flight, Leg leg, Action<double> frame)
    {
        flight.Override = leg.Input;
        for (var i = 0; i < (int)(leg.Seconds * 60); i++) frame(Frame);
    }

    private static FrameMeter WatchCutscene()
    {
        var host = Level(0);
        while (host.Time.Now < CutsceneFrom) host.RunFrame(Frame);
        var meter = new FrameMeter(host);
        while (host.Time.Now < CutsceneUntil) meter.Run(Frame);
        if (host.FindWithTag("Helicopter") is { ActiveInHierarchy: true }) throw new InvalidOperationException("the cutscene handed over before the measured part ended");
        return meter;
    }

    private static GameHost Level(int level)
    {
        Mainmenu.levelNo = level;
        VehicleSelectionN._index = 1;
        var host = new GameHost(new HostOptions { Store = new MemorySettingsStore(), Device = new TestDevice { TotalMemoryMb = 8192 }, Seed = 1 });
        var input = new InputSystem(new ScriptedInput());
        host.AddModule(input);
        host.AddModule(new AudioSystem(new NullAudioBackend()));
        host.AddModule(new PhysicsWorld());
        host.AddModule(new NavigationSystem());
        host.AddModule(new RenderSystem(new NullRenderBackend()));
        host.AddModule(new UiSystem(new InputPointerSource(input), new NullUiPainter(1280, 720)));
        AdsBoot.Install(host, "none");
        GameScenes.Register(host.Scenes);
        host.LoadSceneNow(GameScenes.Gameplay);
        host.RunFrame(Frame);
        return host;
    }

    /// <summary>Runs frames and counts what each allocates on this thread: the sum and the largest single frame.</summary>
    private sealed class FrameMeter(GameHost host)
    {
        private long _total;

        public int Frames { get; private set; }
        public long Largest { get; private set; }
        public double BytesPerFrame => Frames == 0 ? 0 : (double)_total / Frames;

        public void Run(double seconds)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrame(seconds);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            _total += bytes;
            Largest = Math.Max(Largest, bytes);
            Frames++;
        }
    }
}
