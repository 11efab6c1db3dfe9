using System.Numerics;
using SkyLance.Engine.UI;

namespace SkyLance.Engine.Tests.UI;

/// <summary>Boxes at a canvas's top and bottom edges, with strips of the screen kept free as banners would need.</summary>
public class CanvasMarginTests
{
    [Theory]
    [InlineData(1280, 720, CanvasScaleMode.ScaleWithScreenSize, 0f, 0f)]
    [InlineData(1280, 720, CanvasScaleMode.ScaleWithScreenSize, 63f, 0f)]
    [InlineData(1280, 720, CanvasScaleMode.ScaleWithScreenSize, 63f, 73f)]
    [InlineData(1920, 1080, CanvasScaleMode.ScaleWithScreenSize, 0f, 110f)]
    [InlineData(1280, 720, CanvasScaleMode.ConstantPixelSize, 0f, 73f)]
    public void Nothing_anchored_to_a_canvas_reaches_into_its_margins(float width, float height, CanvasScaleMode mode, float top, float bottom)
    {
        var scene = new UiScene(width, height);
        scene.Canvas.ScaleMode = mode;
        scene.Canvas.MarginTop = top;
        scene.Canvas.MarginBottom = bottom;
        var high = UiFactory.CreateRect(scene.Host, "High", scene.Root, UiPlace.Top(new Vector2(0, -50), new Vector2(200, 100)));
        var low = UiFactory.CreateRect(scene.Host, "Low", scene.Root, UiPlace.Bottom(new Vector2(0, 50), new Vector2(200, 100)));
        var middle = UiFactory.CreateRect(scene.Host, "Middle", scene.Root, UiPlace.Centered(new Vector2(200, 1080)));

        scene.Frame();

        Assert.Equal(top, high.Frame.ScreenPoint(new Vector2(0.5f, 1f)).Y, 1);
        Assert.Equal(height - bottom, low.Frame.ScreenPoint(new Vector2(0.5f, 0f)).Y, 1);
        if (mode == CanvasScaleMode.ScaleWithScreenSize)
        {
            // The reference height still fits the band, so a layout made for 1080 units keeps its vertical order.
            Assert.True(middle.Frame.ScreenPoint(new Vector2(0.5f, 1f)).Y >= top - 0.1f);
            Assert.True(middle.Frame.ScreenPoint(new Vector2(0.5f, 0f)).Y <= height - bottom + 0.1f);
        }
    }
}
