/*
 * Checks that each `UiPlace` helper puts a box where its name says, and that a button's label
 * fills the button. The placement tests go through `AssertScreenRect`, which lays the box out on a
 * fresh default scene and compares its screen corner and size. That scene has scale 1, so canvas
 * units equal pixels and only the direction of Y differs.
 */
using System.Numerics;
using SkyLance.Engine.UI;

namespace SkyLance.Engine.Tests.UI;

public class UiPlaceTests
{
    /// <summary>
    /// Screen top-left corners (Y down) of a 200 × 100 box placed 10 right of and 20 above each named point of a
    /// 1920 × 1080 canvas: the names are the parent's points in the canvas's Y-up sense, not the screen's.
    /// </summary>
    [Theory]
    [InlineData("center", 870f, 470f)]
    [InlineData("top", 870f, -70f)]
    [InlineData("bottom", 870f, 1010f)]
    [InlineData("left", -90f, 470f)]
    [InlineData("right", 1830f, 470f)]
    [InlineData("top left", -90f, -70f)]
    [InlineData("top right", 1830f, -70f)]
    [InlineData("bottom left", -90f, 1010f)]
    [InlineData("bottom right", 1830f, 1010f)]
    public void Each_named_point_hangs_the_box_from_that_point_of_the_parent(string point, float x, float y)
    {
        // The offset runs from the parent's point to the box's centre, with Y up. For "center" the
        // box's centre lands at (960 + 10, 540 - 20) = (970, 520), and taking off half the size
        // gives the corner (870, 470).
        var offset = new Vector2(10, 20);
        var size = new Vector2(200, 100);
        // The last arm serves "bottom right", but a misspelt name would also land there.
        var place = point switch
        {
            "center" => UiPlace.Center(offset, size),
            "top" => UiPlace.Top(offset, size),
            "bottom" => UiPlace.Bottom(offset, size),
            "left" => UiPlace.Left(offset, size),
            "right" => UiPlace.Right(offset, size),
            "top left" => UiPlace.TopLeft(offset, size),
            "top right" => UiPlace.TopRight(offset, size),
            "bottom left" => UiPlace.BottomLeft(offset, size),
            _ => UiPlace.BottomRight(offset, size),
        };
        AssertScreenRect(place, new Vector2(x, y), size);
    }

    /// <summary>
    /// The inset counts on both sides: 1920 - 2 × 20 = 1880 and 1080 - 2 × 20 = 1040.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1920f, 1080f)]
    [InlineData(20f, 20f, 20f, 1880f, 1040f)]
    public void Fill_covers_the_parent_less_the_inset_on_every_side(float inset, float x, float y, float width, float height) =>
        AssertScreenRect(UiPlace.Fill(inset), new Vector2(x, y), new Vector2(width, height));

    [Fact]
    public void Centered_sits_in_the_middle_of_the_parent() =>
        AssertScreenRect(UiPlace.Centered(new Vector2(300, 120)), new Vector2(810, 480), new Vector2(300, 120));

    [Fact]
    public void A_button_hands_back_the_label_that_fills_it_and_is_drawn_on_it()
    {
        var scene = new UiScene();
        var (button, label) = UiFactory.CreateButton(scene.Host, "Play", scene.Root, "Play", UiPlace.Centered(new Vector2(300, 120)));
        // Changed after creation, so the drawn "Go" proves that the returned label is the one on
        // screen.
        label.Content = "Go";
        scene.Painter.Clear();
        scene.Frame();
        Assert.Same(button.Owner.Transform, label.Transform.Parent);
        var buttonRect = button.Owner.GetComponent<RectTransform>()!.Frame;
        var labelRect = label.Owner.GetComponent<RectTransform>()!.Frame;
        // Compared without a tolerance, so the label's corners must come out exactly equal to the
        // button's.
        Assert.Equal(buttonRect.ScreenPoint(Vector2.Zero), labelRect.ScreenPoint(Vector2.Zero));
        Assert.Equal(buttonRect.ScreenPoint(Vector2.One), labelRect.ScreenPoint(Vector2.One));
        Assert.Equal(["Go"], scene.Painter.Lines.Select(line => line.Text));
    }

    private static void AssertScreenRect(UiPlace place, Vector2 topLeft, Vector2 size)
    {
        var scene = new UiScene();
        var rect = UiFactory.CreateRect(scene.Host, "Box", scene.Root, place);
        scene.Frame();
        // Points inside a frame are fractions with Y up, so (0, 1) is the top-left and (1, 0) the
        // bottom-right. Screen Y runs down, which makes `far - corner` the positive width and
        // height.
        var corner = rect.Frame.ScreenPoint(new Vector2(0, 1));
        var far = rect.Frame.ScreenPoint(new Vector2(1, 0));
        Assert.True(Vector2.Distance(topLeft, corner) < 0.05f, $"top-left expected {topLeft}, got {corner}");
        Assert.True(Vector2.Distance(size, far - corner) < 0.05f, $"size expected {size}, got {far - corner}");
    }
}
