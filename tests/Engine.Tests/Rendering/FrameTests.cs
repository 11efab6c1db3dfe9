/*
 * Checks what belongs to a frame as a whole: its end, screenshots and anti-aliasing. The tests run
 * frames and read what the backend recorded; its passes are those of the latest frame, while its
 * ended frames and screenshots add up.
 */
using System.Numerics;
using SkyLance.Engine.Rendering;

namespace SkyLance.Engine.Tests.Rendering;

public sealed class FrameTests
{
    [Fact]
    public void Every_frame_ends_once_after_its_passes_even_with_no_camera()
    {
        var scene = new RenderScene();
        scene.Frame();
        Assert.Equal(1, scene.Backend.FramesEnded);
        // A frame without cameras has no pass, yet must still be ended.
        Assert.Empty(scene.Backend.Passes);
        scene.Camera(Vector3.Zero);
        scene.Camera(Vector3.Zero).Depth = 1f;
        scene.Frame();
        Assert.Equal(2, scene.Backend.FramesEnded);
        Assert.Equal(2, scene.Backend.Passes.Count);
    }

    [Fact]
    public void A_requested_screenshot_is_taken_once_when_the_window_loop_asks()
    {
        var scene = new RenderScene();
        scene.Camera(Vector3.Zero);
        scene.Render.RequestScreenshot("shot.png");
        scene.Frame();
        // Drawing a frame leaves the request pending; only TakePendingScreenshot carries it out.
        Assert.Equal(0, scene.Backend.ScreenshotCount);
        scene.Render.TakePendingScreenshot();
        // The first call uses the request up, so the second must do nothing.
        scene.Render.TakePendingScreenshot();
        Assert.Equal(1, scene.Backend.ScreenshotCount);
    }

    [Fact]
    public void The_quality_level_decides_anti_aliasing_for_every_pass()
    {
        var scene = new RenderScene(qualityLevel: 3);
        scene.Camera(Vector3.Zero);
        scene.Frame();
        Assert.Equal(AntiAliasing.Fxaa, scene.Backend.Passes[0].AntiAliasing);
        // The level changes on a running system, and the very next frame must follow it.
        scene.Render.QualityLevel = 2;
        scene.Frame();
        Assert.Equal(AntiAliasing.None, scene.Backend.Passes[0].AntiAliasing);
    }
}
