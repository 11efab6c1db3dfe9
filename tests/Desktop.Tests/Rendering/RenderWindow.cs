using Raylib_cs;
using SkyLance.Desktop.Rendering;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.Storage;

namespace SkyLance.Desktop.Tests.Rendering;

/// <summary>
/// Opens a raylib window, runs a host with the raylib backend through the frame loop the game uses (render,
/// screenshot before the frame is shown), and closes the window again, all on the calling thread, which is the
/// only one that may touch the GL context.
/// </summary>
internal sealed class RenderWindow : IDisposable
{
    public const int Width = 640;
    public const int Height = 360;

    private RenderWindow(ConfigFlags flags)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Width, Height, "render test");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("raylib could not open a window on DISPLAY=" + Environment.GetEnvironmentVariable("DISPLAY"));
        Backend = new RaylibRenderBackend();
        Host = new GameHost(new HostOptions { Store = new MemorySettingsStore(), Device = new TestDevice(), Seed = 1 });
        Render = new RenderSystem(Backend);
        Host.AddModule(Render);
    }

    public GameHost Host { get; }
    public RaylibRenderBackend Backend { get; }
    public RenderSystem Render { get; }

    public static RenderWindow Open(ConfigFlags flags = 0) => new(flags);

    /// <summary>Runs <paramref name="frames"/> frames and saves the last one as a PNG; returns its pixels (top row first).</summary>
    public Raylib_cs.Image Capture(string name, int frames = 3, Action? drawOver = null)
    {
        var path = Path.Combine(Path.GetTempPath(), "skylance-render-tests", name + ".png");
        if (File.Exists(path)) File.Delete(path);
        for (var i = 0; i < frames; i++)
        {
            if (i == frames - 1) Render.RequestScreenshot(path);
            Raylib.BeginDrawing();
            Host.RunFrame(1.0 / 60.0);
            drawOver?.Invoke();
            Render.TakePendingScreenshot();
            Raylib.EndDrawing();
        }
        Assert.True(File.Exists(path), "the screenshot was not written to " + path);
        return Raylib.LoadImage(path);
    }

    /// <summary>Runs <paramref name="frames"/> drawn frames and shows each.</summary>
    public void Frames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            Host.RunFrame(1.0 / 60.0);
            Raylib.EndDrawing();
        }
    }

    public void Dispose()
    {
        Backend.Dispose();
        Raylib.CloseWindow();
    }
}
