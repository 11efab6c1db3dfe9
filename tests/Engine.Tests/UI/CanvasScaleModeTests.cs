/*
 * Checks how a canvas's scale mode turns the size of a box into screen pixels. The tests build a
 * UiScene, put a 200-unit box in a corner with CornerBox, run a frame so that layout happens, and
 * compare the box's screen corners in AssertScreenBox. They cover a single canvas, a
 * constant-pixel canvas nested in a scaled one, and a mode switched between frames.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.Engine.Tests.UI;

/// <summary>A 200 × 200 box at the bottom-left corner, as a radar frame over a camera's pixel viewport would be.</summary>
public class CanvasScaleModeTests
{
    [Theory]
    [InlineData(1280, 720, CanvasScaleMode.ConstantPixelSize, 200f)]
    [InlineData(1920, 1080, CanvasScaleMode.ConstantPixelSize, 200f)]
    [InlineData(3840, 2160, CanvasScaleMode.ConstantPixelSize, 200f)]
    [InlineData(1280, 720, CanvasScaleMode.ScaleWithScreenSize, 133.33f)]
    [InlineData(1920, 1080, CanvasScaleMode.ScaleWithScreenSize, 200f)]
    [InlineData(3840, 2160, CanvasScaleMode.ScaleWithScreenSize, 400f)]
    public void A_constant_pixel_canvas_keeps_its_boxes_in_screen_pixels_and_a_scaled_one_does_not(
        float width, float height, CanvasScaleMode mode, float pixels)
    {
        // The scaled sizes follow from a 1920 × 1080 layout: at 1280 wide the factor is 2/3, so
        // 200 becomes 133.33, and at 3840 it is 2, giving 400. The screens here share one aspect
        // ratio, so width and height give the same factor.
        var scene = new UiScene(width, height);
        scene.Canvas.ScaleMode = mode;
        var box = CornerBox(scene, scene.Root);

        scene.Frame();

        AssertScreenBox(box, height, pixels);
        Assert.Equal(mode == CanvasScaleMode.ConstantPixelSize ? new Vector2(width, height) : new Vector2(1920f, 1080f), scene.Canvas.Size);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(3840, 2160)]
    public void A_constant_pixel_canvas_nested_in_a_scaled_one_lays_out_in_pixels_while_its_parent_scales(float width, float height)
    {
        var scene = new UiScene(width, height);
        // This box sits directly on the scaled root and is the control: at 720 high it must
        // measure 200 × 720 / 1080 = 133.33 pixels while the nested one stays at 200.
        var scaledBox = CornerBox(scene, scene.Root);
        var nested = scene.Host.CreateObject("PixelCanvas", scene.Root);
        nested.AddComponent<Canvas>().ScaleMode = CanvasScaleMode.ConstantPixelSize;
        var pixelBox = CornerBox(scene, nested);

        scene.Frame();

        AssertScreenBox(pixelBox, height, 200f);
        AssertScreenBox(scaledBox, height, 200f * height / 1080f);
    }

    [Fact]
    public void A_mode_changed_between_frames_takes_effect_at_the_next_layout()
    {
        var scene = new UiScene(1280, 720);
        var box = CornerBox(scene, scene.Root);
        scene.Frame();
        // Proves the first layout used the scaled mode, so the 200 pixels below can only come from
        // the switch.
        AssertScreenBox(box, 720f, 133.33f);

        scene.Canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        scene.Frame();

        AssertScreenBox(box, 720f, 200f);
        Assert.Equal(1f, scene.Canvas.ScaleFactor);
    }

    private static RectTransform CornerBox(UiScene scene, SceneObject parent)
    {
        var box = UiFactory.CreateRect(scene.Host, "Box", parent, UiPlace.BottomLeft(Vector2.Zero, new Vector2(200f, 200f)));
        // Puts the box's own bottom-left corner on the canvas corner; with a centred pivot, part
        // of the box would hang off the screen.
        box.Pivot = Vector2.Zero;
        return box;
    }

    /// <summary>Screen points are measured from the top-left, so a box on the bottom edge has its top at the screen's height less its own.</summary>
    private static void AssertScreenBox(RectTransform box, float screenHeight, float pixels)
    {
        // Points within the box run from 0 to 1 with Y up, while screen Y runs down. A
        // 133.33-pixel box on a 720-high screen thus has its top at 586.67 and its bottom at 720.
        var topLeft = box.Frame.ScreenPoint(new Vector2(0f, 1f));
        var bottomRight = box.Frame.ScreenPoint(new Vector2(1f, 0f));
        Assert.Equal(0f, topLeft.X, 1);
        Assert.Equal(screenHeight - pixels, topLeft.Y, 1);
        Assert.Equal(pixels, bottomRight.X, 1);
        Assert.Equal(screenHeight, bottomRight.Y, 1);
    }
}
