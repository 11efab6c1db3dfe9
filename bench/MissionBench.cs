using System.Diagnostics;
using System.Globalization;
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
/// A mission level headless with the modules a run uses (null backends). The scene load is counted up to the end
/// of the first frame that steps physics (the second at 60 Hz), since that step is where the city's static
/// colliders enter the physics world: cold in a fresh process, first in this process, and again over itself (the
/// level restarted: warm, the second load still running much of its code unoptimised, later ones less). Then, once the cutscene has handed over, the frame cost of steady play (the helicopter
/// hovering over its helipad, the level's crates, guide arrow, instruments and HUD live) and the bytes allocated
/// per frame on this thread.
/// </summary>
public static class MissionBench
{
    /// <summary>Runs only a cold load and prints its milliseconds; the bench starts itself with it for a fresh process.</summary>
    public const string ColdLoadOption = "--cold-mission-load";

    private const double Frame = 1.0 / 60.0;
    private const int LoadFrames = 2;
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 3000;
    private const int WarmLoads = 5;

    /// <summary>Level 5: rain, crates on the route and the bridge's landing pad.</summary>
    private const int Level = 5;

    public static void Run(TextWriter output)
    {
        var cold = ColdLoadInFreshProcess();
        var host = CreateHost();
        var first = Load(host);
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

        Measure.Row(output, "mission level, scene load with the city, cold (fresh process)", cold, "ms", "0.0");
        Measure.Row(output, "mission level, scene load with the city, first in the bench process", first, "ms", "0.0");
        Measure.Row(output, "mission level, scene load again (warm: the level restarted, second load)", restart, "ms", "0.0");
        Measure.Row(output, $"mission level, scene load again (warm: the next {WarmLoads} restarts), mean", warm.MeanMs, "ms", "0.0");
        Measure.Row(output, $"mission level, scene load again (warm: the next {WarmLoads} restarts), worst", warm.WorstMs, "ms", "0.0");
        Measure.Row(output, $"mission level {Level + 1}, frame in steady play ({objects} objects), mean", result.MeanMs, "ms");
        Measure.Row(output, $"mission level {Level + 1}, frame in steady play, worst", result.WorstMs, "ms");
        Measure.Row(output, $"mission level {Level + 1}, allocation in steady play", result.BytesPerCall, "bytes/frame", "0.0");
    }

    /// <summary>The child side of <see cref="ColdLoadOption"/>: one load in this fresh process, its milliseconds on the output.</summary>
    public static int RunColdLoad(TextWriter output)
    {
        var milliseconds = Load(CreateHost());
        output.WriteLine(milliseconds.ToString("R", CultureInfo.InvariantCulture));
        return 0;
    }

    private static double ColdLoadInFreshProcess()
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("the bench cannot find its own executable");
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // Started as "dotnet SkyLance.Bench.dll", the child needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(MissionBench).Assembly.Location);
        start.ArgumentList.Add(ColdLoadOption);
        using var child = Process.Start(start) ?? throw new InvalidOperationException("the cold-load process did not start");
        var printed = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0) throw new InvalidOperationException($"the cold-load process failed with exit code {child.ExitCode}");
        return double.Parse(printed.Trim(), CultureInfo.InvariantCulture);
    }

    private static GameHost CreateHost() => MissionHost.Create(Level, new NullRenderBackend(), new NullUiPainter(1280, 720), memoryMb: 8192);

    private static double Load(GameHost host)
    {
        var clock = Stopwatch.StartNew();
        host.LoadSceneNow(SceneNames.Gameplay);
        for (var i = 0; i < LoadFrames; i++) host.RunFrame(Frame);
        return clock.Elapsed.TotalMilliseconds;
    }
}
