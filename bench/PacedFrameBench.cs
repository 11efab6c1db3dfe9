using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using SkyLance.Desktop.Rendering;
using SkyLance.Desktop.UI;
using SkyLance.Engine.Rendering;

namespace SkyLance.Bench;

/// <summary>
/// What a player feels: the frame time in a 1280×720 window at the default settings (the quality the game picks
/// on an 8 GB machine, the render scale governor, a 60 frames-a-second cap) and again at a fixed scale of 1.0, in
/// the three scenes of <see cref="UnderFire"/>. Frames run on the real clock as the window loop runs them; the
/// frame's work (without the cap's wait) is what counts. Each case runs in a process of its own, after 10 s that
/// let the governor settle, for 20 s; the median of the runs (SKYLANCE_BENCH_RUNS, default 3) is printed with the
/// machine's load average beside it.
/// </summary>
public static class PacedFrameBench
{
    public const string ChildOption = "--paced-frames";
    private const double SettleSeconds = 10;
    private const double MeasuredSeconds = 20;

    public static void Run(TextWriter output)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("| paced frames in a window | needs a window: run under xvfb-run | - |");
            return;
        }
        var runs = int.TryParse(Environment.GetEnvironmentVariable("SKYLANCE_BENCH_RUNS"), out var asked) && asked > 0 ? asked : 3;
        foreach (var fixedScale in new[] { GraphicsPreferences.AutoScale, 1f })
            for (var scene = 0; scene < UnderFire.Scenes.Length; scene++)
            {
                var load = ChildRun.LoadAverage();
                var results = Enumerable.Range(0, runs)
                    .Select(_ => ChildRun.Output(ChildOption, scene.ToString(CultureInfo.InvariantCulture), fixedScale.ToString("R", CultureInfo.InvariantCulture))
                        .Split(' ').Select(value => double.Parse(value, CultureInfo.InvariantCulture)).ToArray())
                    .ToArray();
                var setting = fixedScale == GraphicsPreferences.AutoScale ? "default settings" : "render scale fixed at 1.0";
                var label = $"window: {UnderFire.Scenes[scene]}, {setting}";
                var note = $"(median of {runs}, load {load}–{ChildRun.LoadAverage()})";
                Measure.Row(output, $"{label}, frame median {note}", Median(results, 0), "ms");
                Measure.Row(output, $"{label}, frame 99th percentile", Median(results, 1), "ms");
                Measure.Row(output, $"{label}, render scale at the end", Median(results, 2), "scale", "0.00");
            }
    }

    private static double Median(double[][] results, int column)
    {
        var values = results.Select(result => result[column]).Order().ToArray();
        return values[values.Length / 2];
    }

    /// <summary>The child side: one case in this fresh process; prints the median, the 99th percentile and the final scale.</summary>
    public static int RunChild(TextWriter output, int scene, float fixedScale)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "paced frame bench");
        try
        {
            using var backend = new RaylibRenderBackend();
            using var painter = new RaylibUiPainter(backend);
            var host = MissionHost.Wired(backend, painter, memoryMb: 8192);
            var render = RenderSystem.Find(host)!;
            render.FixedRenderScale = fixedScale;
            var times = new List<double>();
            var clock = Stopwatch.StartNew();
            void Frame(double seconds, bool paced)
            {
                var start = clock.Elapsed.TotalSeconds;
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                host.RunFrame(seconds);
                Raylib.EndDrawing();
                var end = clock.Elapsed.TotalSeconds;
                if (!paced) return;
                var work = (end - start) * 1000.0;
                render.ReportFrameWork(work, end);
                times.Add(work);
                var left = 1.0 / GraphicsPreferences.DefaultFrameCap - (end - start);
                if (left > 0) Raylib.WaitTime(left);
            }
            UnderFire.Start(host, scene, seconds => Frame(seconds, paced: false));
            var last = clock.Elapsed.TotalSeconds;
            double Step()
            {
                var now = clock.Elapsed.TotalSeconds;
                var step = now - last;
                last = now;
                return step;
            }
            var settled = last + SettleSeconds;
            while (clock.Elapsed.TotalSeconds < settled) Frame(Step(), paced: true);
            times.Clear();
            var end = clock.Elapsed.TotalSeconds + MeasuredSeconds;
            while (clock.Elapsed.TotalSeconds < end) Frame(Step(), paced: true);
            times.Sort();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{times[times.Count / 2]:R} {times[Math.Min(times.Count - 1, times.Count * 99 / 100)]:R} {render.RenderScale:R}"));
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
