using System.Diagnostics;
using Raylib_cs;
using SkyLance.Desktop.Rendering;
using SkyLance.Desktop.UI;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Scenes;
using SkyLance.Game.State;

namespace SkyLance.Bench;

/// <summary>
/// The player's round trip in a window: the main menu with the garage opened, a mission level, back to the menu.
/// What a scene made on the graphics side and never gave back shows as resident memory that grows with the trips;
/// the rows compare it after the first few trips, once caches have filled, with after many more.
/// </summary>
public static class SceneCycleBench
{
    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;
    private const int SmallDeviceMb = 2048;
    private const int Warm = 5;
    private const int Cycles = 40;
    private const int FramesPerScene = 10;

    public static void Run(TextWriter output)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("| cycles: menu → level → menu in a window | needs a window: run under xvfb-run | - |");
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WindowWidth, WindowHeight, "scene cycle bench");
        try
        {
            double warm, last;
            using (var backend = new RaylibRenderBackend())
            using (var painter = new RaylibUiPainter(backend))
            {
                var host = MissionHost.Create(0, backend, painter, SmallDeviceMb);
                host.Store.WriteInt(SavedKeys.Once, 1);
                for (var i = 0; i < Warm; i++) Cycle(host);
                warm = ResidentMb();
                for (var i = Warm; i < Cycles; i++) Cycle(host);
                last = ResidentMb();
            }
            Measure.Row(output, $"cycles: resident memory after {Warm} menu (garage open) → mission level 1 → menu trips, window, quality 0", warm, "MB", "0");
            Measure.Row(output, $"cycles: resident memory after {Cycles} such trips", last, "MB", "0");
            Measure.Row(output, $"cycles: growth from {Warm} to {Cycles} trips", (last - warm) / warm * 100, "%", "0.0");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Cycle(GameHost host)
    {
        host.LoadSceneNow(SceneNames.Mainmenu);
        Frames(host, FramesPerScene);
        var ui = host.GetModule<UiSystem>()!;
        var garage = host.FindByPathOrName("garagebtn") ?? throw new InvalidOperationException("the menu has no garage button");
        if (!ui.TryClick(garage, out var error)) throw new InvalidOperationException("the garage did not open: " + error);
        Frames(host, FramesPerScene);
        host.LoadSceneNow(SceneNames.Gameplay);
        Frames(host, FramesPerScene);
    }

    private static void Frames(GameHost host, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            host.RunFrame(1.0 / 60.0);
            Raylib.EndDrawing();
        }
    }

    /// <summary>Resident memory in megabytes, after a full collection so that the managed heap counts only what is live.</summary>
    private static double ResidentMb()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }
}
