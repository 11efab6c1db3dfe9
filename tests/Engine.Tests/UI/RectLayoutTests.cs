using System.Numerics;
using SkyLance.Engine.UI;

namespace SkyLance.Engine.Tests.UI;

public class RectLayoutTests
{
    [Theory]
    [InlineData(1920, 1080, 1.0)]
    [InlineData(1280, 720, 0.6667)]
    [InlineData(3840, 2160, 2.0)]
    // Wider than the reference: width ratio 1, height ratio 0.5556, blended halfway in log space.
    [InlineData(1920, 600, 0.7454)]
    [InlineData(1000, 1000, 0.6944)]
    public void The_canvas_scales_from_the_reference_blending_width_and_height(float width, float height, float scale)
    {
        var scene = new UiScene(width, height);
        scene.Frame();
        Assert.Equal(scale, scene.Canvas.ScaleFactor, 3);
        Assert.Equal(width / scale, scene.Canvas.Size.X, 0);
        Assert.Equal(height / scale, scene.Canvas.Size.Y, 0);
    }

    /// <summary>Screen rectangles (x, y from the top-left, width, height) of one layout at two screen sizes.</summary>
    [Theory]
    // A 200x100 box hung from the top-right corner, 100 in and 50 down to its centre.
    [InlineData(1920, 1080, 1f, 1f, 1f, 1f, 0.5f, 0.5f, -100f, -50f, 200f, 100f, 1720f, 0f, 200f, 100f)]
    [InlineData(1280, 720, 1f, 1f, 1f, 1f, 0.5f, 0.5f, -100f, -50f, 200f, 100f, 1146.67f, 0f, 133.33f, 66.67f)]
    // Pivot at the bottom-left corner, anchored at the bottom-left of the canvas.
    [InlineData(1920, 1080, 0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 300f, 40f, 10f, 1020f, 300f, 40f)]
    [InlineData(1280, 720, 0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 300f, 40f, 6.67f, 680f, 200f, 26.67f)]
    // A bar stretched across the top, 20 units in from each side, 80 tall, its pivot on its top edge.
    [InlineData(1920, 1080, 0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, -40f, 80f, 20f, 0f, 1880f, 80f)]
    [InlineData(1280, 720, 0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, -40f, 80f, 13.33f, 0f, 1253.33f, 53.33f)]
    public void Anchors_pivot_and_size_give_the_screen_rectangle(
        float screenWidth, float screenHeight,
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float width, float height)
    {
        var scene = new UiScene(screenWidth, screenHeight);
        var rect = scene.Host.CreateObject("Box", scene.Root).AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);
        scene.Frame();

        var topLeft = rect.Frame.ScreenPoint(new Vector2(0, 1));
        var bottomRight = rect.Frame.ScreenPoint(new Vector2(1, 0));
        Assert.Equal(x, topLeft.X, 1);
        Assert.Equal(y, topLeft.Y, 1);
        Assert.Equal(width, bottomRight.X - topLeft.X, 1);
        Assert.Equal(height, bottomRight.Y - topLeft.Y, 1);
    }

    [Fact]
    public void Children_lay_out_inside_their_parent_and_follow_its_turn_and_scale()
    {
        var scene = new UiScene(1280, 720);
        var parent = UiFactory.CreateRect(scene.Host, "Dial", scene.Root, UiPlace.Centered(new Vector2(400, 200)));
        var child = scene.Host.CreateObject("Needle", parent.Owner).AddComponent<RectTransform>();
        child.AnchorMin = child.AnchorMax = new Vector2(1, 0.5f);
        child.SizeDelta = new Vector2(20, 20);
        scene.Frame();
        // Unturned: the needle sits on the right edge's middle, 200 units right of the screen centre.
        AssertNear(new Vector2(640 + 200 * 2 / 3f, 360), child.Frame.ScreenCenter);

        parent.ZRotation = 90;
        scene.Frame();
        // A quarter turn counter-clockwise carries the right edge to the top: up on screen is smaller Y.
        AssertNear(new Vector2(640, 360 - 200 * 2 / 3f), child.Frame.ScreenCenter);
        Assert.Equal(90, child.Frame.ScreenDegrees, 2);

        parent.ZRotation = -90;
        parent.Scale = new Vector2(0.5f, 0.5f);
        scene.Frame();
        Assert.Equal(270, parent.ZRotation, 3);
        AssertNear(new Vector2(640, 360 + 100 * 2 / 3f), child.Frame.ScreenCenter);
        Assert.True(child.Frame.Contains(new Vector2(640, 360 + 100 * 2 / 3f)));
        Assert.False(child.Frame.Contains(new Vector2(640 + 100 * 2 / 3f, 360)));
    }

    [Fact]
    public void Turn_set_through_the_transform_is_the_rectangles_turn()
    {
        var scene = new UiScene();
        var rect = UiFactory.CreateRect(scene.Host, "Arrow", scene.Root, UiPlace.Centered(new Vector2(200, 20)));
        rect.Transform.LocalEulerAngles = new Vector3(0, 0, -30);
        scene.Frame();
        Assert.Equal(330, rect.ZRotation, 3);
        // Clockwise by 30 degrees: the right end dips below the centre line (larger screen Y).
        var rightEnd = rect.Frame.ScreenPoint(new Vector2(1, 0.5f));
        AssertNear(new Vector2(960 + 100 * MathF.Cos(MathF.PI / 6), 540 + 100 * MathF.Sin(MathF.PI / 6)), rightEnd);
    }

    [Fact]
    public void An_object_without_a_rectangle_hands_its_parents_on_to_its_children()
    {
        var scene = new UiScene();
        var box = UiFactory.CreateRect(scene.Host, "Box", scene.Root, UiPlace.BottomLeft(new Vector2(300, 300), new Vector2(200, 200)));
        var group = scene.Host.CreateObject("Group", box.Owner);
        var fill = UiFactory.CreatePanel(scene.Host, "Fill", group, UiColor.White);
        scene.Frame();
        AssertNear(box.Frame.ScreenPoint(Vector2.Zero), fill.Frame.ScreenPoint(Vector2.Zero));
        AssertNear(box.Frame.ScreenPoint(Vector2.One), fill.Frame.ScreenPoint(Vector2.One));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"expected {expected}, got {actual}");
    }
}
