/*
 * Checks how a label is split into lines, aligned, cached and outlined, by reading the text calls
 * the recording painter collects. `Build` makes a label of size 20 on a 1920 by 1080 screen, where
 * one canvas unit is one pixel. Tests that inspect the drawn lines clear the painter first, since
 * it appends until cleared; the caching test reads `LayoutBuilds` instead.
 */
using System.Numerics;
using SkyLance.Engine.UI;

namespace SkyLance.Engine.Tests.UI;

/// <summary>The null painter measures every character as 0.55 of the pixel size, so at size 20 a character is 11 pixels wide.</summary>
public class TextTests
{
    private static (UiScene Scene, Text Text) Build(string content, float width = 200, float height = 200)
    {
        var scene = new UiScene();
        var text = UiFactory.CreateText(scene.Host, "Label", scene.Root, content, 20, UiPlace.BottomLeft(new Vector2(500, 500), new Vector2(width, height)));
        return (scene, text);
    }

    /// <summary>A width of 200 pixels holds 18 characters, 130 holds 11.</summary>
    [Theory]
    [InlineData("short", 200f, new[] { "short" })]
    [InlineData("hello there world", 130f, new[] { "hello there", "world" })]
    [InlineData("one\ntwo three four five", 130f, new[] { "one", "two three", "four five" })]
    [InlineData("abcdefghijklmnopqrstuvwxyz", 200f, new[] { "abcdefghijklmnopqr", "stuvwxyz" })]
    [InlineData("ends with   spaces", 130f, new[] { "ends with", "spaces" })]
    [InlineData("", 200f, new[] { "" })]
    public void Lines_wrap_at_words_and_long_words_break(string content, float width, string[] lines)
    {
        // At 130 pixels "hello there" fits with 11 × 11 = 121, but adding " world" does not. The
        // spaces at a break are dropped.
        var (scene, _) = Build(content, width);
        scene.Painter.Clear();
        scene.Frame();
        Assert.Equal(lines, scene.Painter.Lines.Select(l => l.Text));
    }

    /// <summary>
    /// Centred, x is 400 + (200 - 44) / 2 = 478 and y is 480 + (200 - 23) / 2 = 568.5. Right and
    /// bottom give 600 - 44 = 556 and 680 - 23 = 657.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 400f, 480f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 478f, 568.5f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 556f, 657f)]
    public void Alignment_places_the_line_inside_the_rectangle(HorizontalAlignment horizontal, VerticalAlignment vertical, float x, float y)
    {
        // The rectangle spans x 400..600 and screen y 480..680; "Play" is 44 pixels wide and its line 23 tall.
        var (scene, text) = Build("Play");
        text.SetAlignment(horizontal, vertical);
        scene.Painter.Clear();
        scene.Frame();
        var line = Assert.Single(scene.Painter.Lines);
        Assert.Equal(x, line.TopLeft.X, 1);
        Assert.Equal(y, line.TopLeft.Y, 1);
        Assert.Equal(20, line.PixelSize, 3);
    }

    [Fact]
    public void The_layout_is_worked_out_only_when_something_that_shapes_it_changes()
    {
        var (scene, text) = Build("steady words here");
        // `string.Concat` makes a new string object on each pass, so the label must compare the
        // text and not the reference to keep its lines.
        for (var i = 0; i < 5; i++)
        {
            // A label refreshed every frame with equal text, as a score display does, keeps its lines.
            text.Content = string.Concat("steady ", "words here");
            scene.Frame();
        }
        Assert.Equal(1, text.LayoutBuilds);
        text.Content = "other words";
        scene.Frame();
        text.FontSize = 30;
        scene.Frame();
        scene.Painter.ScreenSize = new Vector2(1280, 720);
        scene.Frame();
        // One build for the first frame, then one each for the new content, the font size and the
        // screen size, which changes the canvas scale to 2/3.
        Assert.Equal(4, text.LayoutBuilds);
    }

    [Fact]
    public void Text_scales_with_the_canvas_and_an_outline_draws_behind_the_letters()
    {
        var (scene, text) = Build("Go");
        text.Outline = true;
        text.Color = new UiColor(255, 220, 0);
        scene.Painter.ScreenSize = new Vector2(960, 540);
        scene.Painter.Clear();
        scene.Frame();
        // Eight outline copies come first and the letters last, so the letters end up on top. Half
        // the reference screen gives scale 0.5, which turns size 20 into 10 pixels.
        Assert.Equal(9, scene.Painter.Lines.Count);
        Assert.All(scene.Painter.Lines, l => Assert.Equal(10, l.PixelSize, 3));
        Assert.All(scene.Painter.Lines.Take(8), l => Assert.Equal(UiColor.Black, l.Color));
        Assert.Equal(text.Color, scene.Painter.Lines[^1].Color);
    }
}
