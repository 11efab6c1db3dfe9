/*
 * Draws a `RawImage` on a bare rectangle for one frame and reads back the quads the recording
 * painter collected. The first test checks position, texture coordinates and tint; the second
 * checks that no quad arrives.
 */
using System.Numerics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;

namespace SkyLance.Engine.Tests.UI;

/// <summary>A camera's texture inside the interface: drawn over the element's rectangle, right way up, and only while it has one.</summary>
public sealed class RawImageTests
{
    [Fact]
    public void The_texture_fills_the_rectangle_with_its_bottom_left_corner_at_the_rectangles_bottom_left()
    {
        var scene = new UiScene(1920, 1080);
        var image = UiFactory.CreateRect(scene.Host, "view", scene.Root, UiPlace.BottomLeft(new Vector2(200, 100), new Vector2(400, 200))).Owner.AddComponent<RawImage>();
        image.Texture = new RenderTexture(64, 32);
        image.Color = new UiColor(200, 200, 200);
        scene.Frame();

        var (quad, texture, color) = Assert.Single(scene.Painter.Textures);
        Assert.Same(image.Texture, texture);
        Assert.Equal(new UiColor(200, 200, 200), color);
        Assert.Equal(4, quad.Length);
        // The place gives the box's centre, (200, 100), so it spans canvas x 0 to 400 and y 0 to
        // 200. Screen Y runs down from 1080, which puts the bottom-left at (0, 1080) and the
        // top-right, `quad[2]`, at (400, 880).
        Assert.Equal(new UiVertex(new Vector2(0, 1080), Vector2.Zero), quad[0]);
        Assert.Equal(new UiVertex(new Vector2(400, 880), Vector2.One), quad[2]);
    }

    /// <summary>
    /// Each row takes away just one of the two conditions, so either alone must stop the drawing.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_a_texture_or_with_drawing_off_nothing_is_drawn(bool hasTexture, bool enabled)
    {
        var scene = new UiScene();
        var image = UiFactory.CreateRect(scene.Host, "view", scene.Root, UiPlace.Centered(new Vector2(400, 200))).Owner.AddComponent<RawImage>();
        image.Texture = hasTexture ? new RenderTexture(64, 32) : null;
        image.Enabled = enabled;
        scene.Frame();

        Assert.Empty(scene.Painter.Textures);
    }
}
