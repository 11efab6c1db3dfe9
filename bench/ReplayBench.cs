using System.Diagnostics;
using Raylib_cs;
using SkyLance.Bench.Replay;
using SkyLance.Desktop.Rendering;
using SkyLance.Desktop.UI;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Scenes;
using SkyLance.Game.State;

namespace SkyLance.Bench;

/// <summary>
/// The draw cost of real scenes in a window: the engine's whole frame against a replay of that same frame.
/// Each scene is loaded, brought to a steady view and frozen (time scale 0, so every frame draws the same
/// thing); at each quality level one frame's draw list is captured to a file, read back and drawn by
/// <see cref="ReplayPlayer"/> with hand-written raylib calls and the engine's shaders. Engine and replay take
/// turns, seven short rounds each, and the median round counts, so drift on a busy machine favours neither. Then the
/// engine's frame again with its shadow map drawn anew every frame: what keeping the map of casters at rest saves
/// while nothing moves.
/// </summary>
public static class ReplayBench
{
    /// <summary>The city level: city mode's first level; SKYLANCE_BENCH_CITY_SCENE names another scene (the bare city is "CityPreview").</summary>
    private const string DefaultCityScene = "GameplayMode2";

    private const int MissionLevel = 5;
    private const int Width = 1280;
    private const int Height = 720;
    private const int WarmFrames = 20;
    private const int RoundFrames = 20;
    private const int Rounds = 7;

    /// <summary>Deep in a scene's first seconds: a mission level's cutscene is run through in quarter-second frames.</summary>
    private const double LoadingStep = 0.25;

    private const int LoadingFrameLimit = 400;

    public static void Run(TextWriter output)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("| replay: engine / replay per quality level | needs a window: run under xvfb-run | - |");
            return;
        }
        var cityScene = Environment.GetEnvironmentVariable("SKYLANCE_BENCH_CITY_SCENE") is { Length: > 0 } named ? named : DefaultCityScene;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "replay bench");
        try
        {
            Scene(output, $"mission level {MissionLevel + 1}", (render, painter) => MissionLevelAtPlay(render, painter));
            Scene(output, $"city ({cityScene})", (render, painter) => SceneAtRest(render, painter, cityScene));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Scene(TextWriter output, string name, Func<IRenderBackend, UiCapture, GameHost> load)
    {
        using var backend = new RaylibRenderBackend();
        using var painter = new RaylibUiPainter(backend);
        var capture = new DrawCapture(backend);
        var host = load(capture, new UiCapture(painter, capture));
        host.Time.TimeScale = 0f;
        var render = RenderSystem.Find(host)!;
        var folder = Directory.CreateTempSubdirectory("skylance-replay-");
        try
        {
            for (var quality = 0; quality <= QualityProfile.Highest; quality++)
            {
                render.QualityLevel = quality;
                for (var i = 0; i < WarmFrames; i++) EngineFrame(host);
                capture.Start();
                EngineFrame(host);
                capture.Stop();
                var file = Path.Combine(folder.FullName, $"q{quality}.drawlist");
                DrawListFile.Save(capture.List, file);
                var list = DrawListFile.Load(file);
                using var replay = new ReplayPlayer(list, painter.FontFile, painter.BoldFontFile);
                for (var i = 0; i < WarmFrames; i++) ReplayFrame(replay);
                var difference = PictureDifference.Share(Picture(() => host.RunFrame(1.0 / 60.0)), Picture(replay.Frame));
                var engine = new double[Rounds];
                var replayed = new double[Rounds];
                var engineCpu = new double[Rounds];
                var replayedCpu = new double[Rounds];
                var bytes = 0L;
                for (var round = 0; round < Rounds; round++)
                {
                    (engine[round], engineCpu[round], var allocated) = Time(() => EngineFrame(host));
                    bytes += allocated;
                    (replayed[round], replayedCpu[round], _) = Time(() => ReplayFrame(replay));
                }
                var redrawn = new double[Rounds];
                backend.HoldsShadowMap = false;
                for (var round = 0; round < Rounds; round++) (redrawn[round], _, _) = Time(() => EngineFrame(host));
                backend.HoldsShadowMap = true;
                var e = Median(engine);
                var r = Median(replayed);
                var label = $"replay: {name}, quality {quality}";
                Measure.Row(output, $"{label}, engine frame", e, "ms/frame");
                if (render.Quality.Shadows) Measure.Row(output, $"{label}, engine frame with the shadow map drawn anew every frame", Median(redrawn), "ms/frame");
                Measure.Row(output, $"{label}, replay of the same frame", r, "ms/frame");
                Measure.Row(output, $"{label}, engine / replay", e / r, "ratio", "0.00");
                Measure.Row(output, $"{label}, engine frame, processor time of all threads", Median(engineCpu), "ms/frame");
                Measure.Row(output, $"{label}, replay, processor time of all threads", Median(replayedCpu), "ms/frame");
                Measure.Row(output, $"{label}, meshes and batches drawn ({list.Ui.Count} interface calls)", list.MeshCount(), $"meshes in {list.BatchCount()} batches", "0");
                Measure.Row(output, $"{label}, engine allocated while drawing", bytes / (double)(Rounds * RoundFrames), "bytes/frame", "0.0");
                Measure.Row(output, $"{label}, pixels where the replay's picture differs from the engine's", difference * 100.0, "%", "0.00");
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static GameHost MissionLevelAtPlay(IRenderBackend render, UiCapture painter)
    {
        var host = MissionHost.Create(MissionLevel, render, painter, memoryMb: 8192);
        host.LoadSceneNow(SceneNames.Gameplay);
        for (var i = 0; i < LoadingFrameLimit && host.FindWithTag("Player") is not { ActiveInHierarchy: true }; i++) EngineFrame(host, LoadingStep);
        if (host.FindWithTag("Player") is not { ActiveInHierarchy: true }) throw new InvalidOperationException("the level never handed over to the helicopter");
        for (var i = 0; i < 60; i++) EngineFrame(host);
        return host;
    }

    private static GameHost SceneAtRest(IRenderBackend render, UiCapture painter, string scene)
    {
        var host = MissionHost.Wired(render, painter, memoryMb: 8192);
        host.LoadSceneNow(scene);
        for (var i = 0; i < 60; i++) EngineFrame(host);
        return host;
    }

    private static void EngineFrame(GameHost host) => EngineFrame(host, 1.0 / 60.0);

    private static void EngineFrame(GameHost host, double seconds)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        host.RunFrame(seconds);
        Raylib.EndDrawing();
    }

    private static void ReplayFrame(ReplayPlayer replay)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        replay.Frame();
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Milliseconds per frame over a round, on the clock and in processor time summed over the process's threads
    /// (the software rasteriser's among them: what the frame cost, whatever else the machine is doing), and the bytes
    /// the round allocated on this thread.
    /// </summary>
    private static (double Ms, double CpuMs, long Bytes) Time(Action frame)
    {
        using var self = Process.GetCurrentProcess();
        var cpuBefore = self.TotalProcessorTime;
        var start = Stopwatch.GetTimestamp();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < RoundFrames; i++) frame();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        self.Refresh();
        return (elapsed / RoundFrames, (self.TotalProcessorTime - cpuBefore).TotalMilliseconds / RoundFrames, bytes);
    }

    /// <summary>Draws one frame and reads it back before it is shown.</summary>
    private static Raylib_cs.Color[] Picture(Action draw)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        draw();
        var pixels = PictureDifference.Grab();
        if (Environment.GetEnvironmentVariable("SKYLANCE_BENCH_REPLAY_SHOTS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, Path.Combine(folder, $"shot-{++_shots}.png"));
            Raylib.UnloadImage(image);
        }
        Raylib.EndDrawing();
        return pixels;
    }

    private static int _shots;

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
