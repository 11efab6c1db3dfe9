using System.Diagnostics;
using Raylib_cs;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Desktop.Running;

/// <summary>
/// Applies the player's graphics preferences to the window and times its frames. Before each frame it reads them
/// from the store (a change on the graphics page shows in the next frame): the render scale goes to the render
/// system, vsync to the window and the frame cap to the wait after the frame is shown. After each drawn frame it
/// hands the frame's work to the render scale governor: the time from its start to the swap, and the swap too
/// unless vsync is on, when the swap is mostly the wait for the screen. On fixed steps nothing waits and nothing is
/// reported, so the scale stays where the player fixed it (full size on AUTO) and every run draws the same picture.
/// </summary>
internal sealed class FramePacer(GameHost host, RenderSystem? render, bool fixedStep)
{
    private GraphicsPreferences _applied;
    private bool _vsyncKnown;
    private long _frameStart;
    private long _swapStart;

    public void BeginFrame()
    {
        _frameStart = Stopwatch.GetTimestamp();
        var wanted = GraphicsPreferences.Read(host.Store);
        if (render != null)
        {
            render.FixedRenderScale = wanted.RenderScale;
            render.Governor.BudgetMs = wanted.FrameBudgetMs;
        }
        if (!fixedStep && (!_vsyncKnown || wanted.VSync != _applied.VSync))
        {
            if (wanted.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            _vsyncKnown = true;
        }
        _applied = wanted;
    }

    /// <summary>Just before the frame is shown.</summary>
    public void BeforeSwap() => _swapStart = Stopwatch.GetTimestamp();

    /// <summary>Just after the frame was shown: reports its work and waits out the rest of the cap's period.</summary>
    public void AfterSwap()
    {
        if (fixedStep) return;
        var now = Stopwatch.GetTimestamp();
        var workEnd = _applied.VSync ? _swapStart : now;
        render?.ReportFrameWork(Stopwatch.GetElapsedTime(_frameStart, workEnd).TotalMilliseconds, now / (double)Stopwatch.Frequency);
        if (_applied.FrameCap == GraphicsPreferences.Uncapped) return;
        var left = 1.0 / _applied.FrameCap - Stopwatch.GetElapsedTime(_frameStart, now).TotalSeconds;
        if (left > 0) Raylib.WaitTime(left);
    }
}
