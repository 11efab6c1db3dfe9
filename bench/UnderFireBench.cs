using System.Diagnostics;
using System.Globalization;
using SkyLance.Desktop.Running;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;

namespace SkyLance.Bench;

/// <summary>
/// City level 10 under fire and the combat sandbox firing, headless (null backends), each in a fresh process so no
/// earlier group has compiled the code for it: the worst frame of logic and physics in the first minute of play from
/// the scene's load, with the code compiled on its first call and compiled ahead (<see cref="AheadCompiler"/>), and then
/// the bytes a frame allocates over the next 20 s of steady fire. Medians of three runs.
/// </summary>
public static class UnderFireBench
{
    public const string ChildOption = "--under-fire";
    private const int FirstMinuteFrames = 3600;
    private const int SteadyFrames = 1200;
    private const int Runs = 3;

    public static void Run(TextWriter output)
    {
        for (var scene = 1; scene < UnderFire.Scenes.Length; scene++)
            foreach (var ahead in new[] { false, true })
            {
                var load = ChildRun.LoadAverage();
                var results = Enumerable.Range(0, Runs)
                    .Select(_ => ChildRun.Output(ChildOption, scene.ToString(CultureInfo.InvariantCulture), ahead ? "ahead" : "on-first-call")
                        .Split(' ').Select(value => double.Parse(value, CultureInfo.InvariantCulture)).ToArray())
                    .ToArray();
                var label = $"under fire: {UnderFire.Scenes[scene]}";
                var how = ahead ? "code compiled ahead" : "code compiled on first call";
                Measure.Row(output, $"{label}, {how}, worst logic + physics frame in the first minute (median of {Runs}, load {load}–{ChildRun.LoadAverage()})", Median(results, 0), "ms");
                if (ahead) Measure.Row(output, "under fire: compiling the play assemblies ahead, wall time", Median(results, 2), "ms", "0");
                else Measure.Row(output, $"{label}, allocated in steady fire after the first minute", Median(results, 1), "bytes/frame", "0.0");
            }
    }

    private static double Median(double[][] results, int column)
    {
        var values = results.Select(result => result[column]).Order().ToArray();
        return values[values.Length / 2];
    }

    /// <summary>The child side: one scene in this fresh process; prints the first minute's worst frame and the steady bytes a frame.</summary>
    public static int RunChild(TextWriter output, int scene, bool compileAhead)
    {
        // The executable starts compiling when the run starts and the menus take longer than it does; waiting for it
        // here stands for them.
        var clock = Stopwatch.StartNew();
        if (compileAhead) AheadCompiler.Start(AheadCompiler.PlayAssemblies).Wait();
        var compiling = clock.Elapsed.TotalMilliseconds;
        var host = MissionHost.Wired(new NullRenderBackend(), new NullUiPainter(1280, 720), memoryMb: 8192);
        UnderFire.Start(host, scene, host.RunFrame);
        var worst = 0.0;
        for (var i = 0; i < FirstMinuteFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrame(UnderFire.Frame);
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            worst = Math.Max(worst, ms);
        }
        UnderFire.Refill(host);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < SteadyFrames; i++) host.RunFrame(UnderFire.Frame);
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)SteadyFrames;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{worst:R} {bytes:R} {compiling:R}"));
        return 0;
    }
}
