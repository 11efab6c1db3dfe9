using Raylib_cs;
using SkyLance.Desktop.Rendering;
using SkyLance.Desktop.UI;
using SkyLance.Engine.Core;

namespace SkyLance.Bench;

/// <summary>
/// The cruise again in a window, so what the raylib backends do with each frame (the renderer's copies of every
/// pass's batches and particles, the interface painter) is counted too. A small device's memory puts the level at quality 0, which keeps the
/// software renderer of a display-less machine fast enough; the measured part is the first legs of the cruise.
/// </summary>
public static partial class FlightBench
{
    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;
    private const int SmallDeviceMb = 2048;
    private const int WindowLegs = 4;

    private static void RunInWindow(TextWriter output)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("| flight: cruise in a window | needs a window: run under xvfb-run | - |");
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WindowWidth, WindowHeight, "flight bench");
        try
        {
            using var backend = new RaylibRenderBackend();
            using var painter = new RaylibUiPainter();
            var host = Level(CruiseLevel, new Backends(backend, painter, SmallDeviceMb));
            var cruise = FlyCruise(host, DrawnFrame, Cruise[..WindowLegs]);
            Measure.Row(output, $"flight: mission level {CruiseLevel + 1} in a window, quality 0, cruise with turns ({cruise.Frames} frames), allocated", cruise.BytesPerFrame, "bytes/frame", "0.0");
            Measure.Row(output, $"flight: mission level {CruiseLevel + 1} in a window, cruise with turns, largest frame", cruise.Largest, "bytes", "0");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static Action<double> DrawnFrame(GameHost host) => seconds =>
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        host.RunFrame(seconds);
        Raylib.EndDrawing();
    };
}
