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
using SkyLance.Game.Scenes;

namespace SkyLance.Bench;

/// <summary>
/// A mission level headless with the modules a run uses (null backends): the scene load with the city, then, once
/// the cutscene has handed over, the frame cost of steady play (the helicopter hovering over its helipad, the
/// level's crates, guide arrow, instruments and HUD live) and the bytes allocated per frame on this thread.
/// </summary>
public static class MissionBench
{
    private const double Frame = 1.0 / 60.0;
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 3000;

    /// <summary>Level 5: rain, crates on the route and the bridge's landing pad.</summary>
    private const int Level = 5;

    public static void Run(TextWriter output)
    {
        Mainmenu.levelNo = Level;
        VehicleSelectionN._index = 1;
        var host = new GameHost(new HostOptions { Store = new MemorySettingsStore(), Device = new TestDevice { TotalMemoryMb = 8192 }, Seed = 1 });
        var input = new InputSystem(new ScriptedInput());
        host.AddModule(input);
        host.AddModule(new AudioMixer(new NullAudioBackend()));
        host.AddModule(new PhysicsWorld());
        host.AddModule(new NavigationSystem());
        host.AddModule(new RenderSystem(new NullRenderBackend()));
        host.AddModule(new UiSystem(new InputPointerSource(input), new NullUiPainter(1280, 720)));
        AdsBoot.Install(host, "none");
        GameScenes.Register(host.Scenes);

        var load = Stopwatch.StartNew();
        host.LoadSceneNow(GameScenes.Gameplay);
        host.RunFrame(Frame);
        load.Stop();
        var helicopter = host.FindWithTag("Helicopter");
        for (var i = 0; i < 20 * 60 && !(helicopter?.ActiveInHierarchy ?? false); i++)
        {
            host.RunFrame(Frame);
            helicopter ??= host.FindWithTag("Helicopter");
        }
        if (helicopter is not { ActiveInHierarchy: true }) throw new InvalidOperationException("the level never handed over to the helicopter");

        for (var i = 0; i < WarmUpFrames; i++) host.RunFrame(Frame);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var result = Measure.Repeat(0, MeasuredFrames, () => host.RunFrame(Frame));

        Measure.Row(output, "mission level, scene load with the city", load.Elapsed.TotalMilliseconds, "ms", "0.0");
        Measure.Row(output, $"mission level {Level + 1}, frame in steady play ({host.Objects.Count} objects), mean", result.MeanMs, "ms");
        Measure.Row(output, $"mission level {Level + 1}, frame in steady play, worst", result.WorstMs, "ms");
        Measure.Row(output, $"mission level {Level + 1}, allocation in steady play", result.BytesPerCall, "bytes/frame", "0.0");
    }
}
