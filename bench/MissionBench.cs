using System.Diagnostics;
using SkyLance.Desktop.Running;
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
using SkyLance.Game.State;

namespace SkyLance.Bench;

/// <summary>
/// A mission level headless with the modules a run uses (null backends), each run in a process of its own so no earlier
/// group has compiled its code, the median of <see cref="ChildRun.LoadRuns"/>. The scene load is counted up to the end
/// of the first frame that steps physics (the second at 60 Hz), since that step is where the city's static colliders
/// enter the physics world: cold (the process's first; with the code compiled on first call, and once more after
/// compiling it ahead as the game does while its menus show), and again over itself (the level restarted: warm, the second
/// load still running much of its code unoptimised, later ones less). Then, once the cutscene has handed over, the
/// frame cost of steady play (the helicopter hovering over its helipad, the level's crates, guide arrow, instruments and
/// HUD live) and the bytes allocated per frame on this thread.
/// </summary>
public static class MissionBench
{
    /// <summary>Runs one process's share and prints its figures; the bench starts itself with it for a fresh process.</summary>
    public const string ChildOption = "--mission-loads";

    private const string OnFirstCall = "on-first-call";
    private const string Ahead = "ahead";

    private const double Frame = 1.0 / 60.0;
    private const int LoadFrames = 2;
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 3000;
    private const int WarmLoads = 5;

    /// <summary>Level 5: rain, crates on the route and the bridge's landing pad.</summary>
    private const int Level = 5;

    public static void Run(TextWriter output)
    {
        var (figures, note) = ChildRun.Medians(ChildRun.LoadRuns, ChildOption, OnFirstCall);
        var (ahead, aheadNote) = ChildRun.Medians(ChildRun.LoadRuns, ChildOption, Ahead);
        Measure.Row(output, $"mission level, scene load with the city, cold (fresh process; {note})", figures[0], "ms", "0.0");
        Measure.Row(output, $"mission level, scene load with the city, cold, code compiled ahead as the game does at its start ({aheadNote})", ahead[0], "ms", "0.0");
        Measure.Row(output, "mission level, scene load again (warm: the level restarted, second load)", figures[1], "ms", "0.0");
        Measure.Row(output, $"mission level, scene load again (warm: the next {WarmLoads} restarts), mean", figures[2], "ms", "0.0");
        Measure.Row(output, $"mission level, scene load again (warm: the next {WarmLoads} restarts), worst", figures[3], "ms", "0.0");
        Measure.Row(output, $"mission level {Level + 1}, frame in steady play ({figures[4]:0} objects), mean", figures[5], "ms");
        Measure.Row(output, $"mission level {Level + 1}, frame in steady play, worst", figures[6], "ms");
        Measure.Row(output, $"mission level {Level + 1}, allocation in steady play", figures[7], "bytes/frame", "0.0");
    }

    /// <summary>The child side of <see cref="ChildOption"/>: the loads and the steady play of one fresh process.</summary>
    public static int RunChild(TextWriter output, string compiled)
    {
        if (compiled == Ahead) AheadCompiler.Start(AheadCompiler.PlayAssemblies).Wait();
        var host = MissionHost.Create(Level, new NullRenderBackend(), new NullUiPainter(1280, 720), memoryMb: 8192);
        var cold = Load(host);
        var helicopter = host.FindWithTag("Player");
        for (var i = 0; i < 20 * 60 && !(helicopter?.ActiveInHierarchy ?? false); i++)
        {
            host.RunFrame(Frame);
            helicopter ??= host.FindWithTag("Player");
        }
        if (helicopter is not { ActiveInHierarchy: true }) throw new InvalidOperationException("the level never handed over to the helicopter");

        for (var i = 0; i < WarmUpFrames; i++) host.RunFrame(Frame);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var result = Measure.Repeat(0, MeasuredFrames, () => host.RunFrame(Frame));
        var objects = host.Objects.Count;
        var restart = Load(host);
        var warm = Measure.Repeat(0, WarmLoads, () => Load(host));
        return ChildRun.Print(output, cold, restart, warm.MeanMs, warm.WorstMs, objects, result.MeanMs, result.WorstMs, result.BytesPerCall);
    }

    private static double Load(GameHost host)
    {
        var clock = Stopwatch.StartNew();
        host.LoadSceneNow(SceneNames.Gameplay);
        for (var i = 0; i < LoadFrames; i++) host.RunFrame(Frame);
        return clock.Elapsed.TotalMilliseconds;
    }
}
