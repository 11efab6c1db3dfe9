/*
 * Checks generated pictures at two levels. The icon, sharing and constructor tests read `Picture`
 * objects directly, while the slicing test needs a whole `UiScene`, because slicing shows up in
 * the fans handed to the recording painter. That painter appends to its lists until `Clear` is
 * called, so the slicing test clears it before each frame it counts.
 */
using System.Numerics;
using SkyLance.Engine.UI;

namespace SkyLance.Engine.Tests.UI;

public class PictureTests
{
    /// <summary>Points of a 64-pixel icon, (0, 0) the top-left pixel, that must be solid or clear.</summary>
    [Theory]
    [InlineData(UiIcon.Circle, 32, 32, true)]
    [InlineData(UiIcon.Circle, 1, 1, false)]
    [InlineData(UiIcon.Lock, 12, 45, true)]
    [InlineData(UiIcon.Lock, 32, 41, false)]
    [InlineData(UiIcon.Lock, 32, 12, true)]
    [InlineData(UiIcon.Lock, 32, 22, false)]
    [InlineData(UiIcon.Star, 32, 34, true)]
    [InlineData(UiIcon.Star, 3, 60, false)]
    [InlineData(UiIcon.Coin, 32, 32, true)]
    [InlineData(UiIcon.Coin, 32, 8, false)]
    [InlineData(UiIcon.Gear, 32, 32, false)]
    [InlineData(UiIcon.Gear, 32, 12, true)]
    [InlineData(UiIcon.Play, 20, 32, true)]
    [InlineData(UiIcon.Play, 58, 8, false)]
    [InlineData(UiIcon.Pause, 32, 32, false)]
    [InlineData(UiIcon.Pause, 20, 32, true)]
    [InlineData(UiIcon.Arrow, 10, 32, true)]
    [InlineData(UiIcon.Arrow, 10, 10, false)]
    [InlineData(UiIcon.Speaker, 8, 32, true)]
    [InlineData(UiIcon.Speaker, 60, 4, false)]
    public void Icons_are_painted_white_with_the_shape_in_the_alpha(UiIcon icon, int x, int y, bool solid)
    {
        var picture = Pictures.Icon(icon, 64);
        var pixel = picture[x, y];
        // Colour is checked for clear points too, so a transparent pixel must still be white.
        Assert.Equal((255, 255, 255), (pixel.R, pixel.G, pixel.B));
        Assert.Equal(solid, pixel.A > 200);
        // Together the two alpha checks reject half-transparent points: an alpha of 128 fails
        // whether solid or clear is expected.
        Assert.Equal(!solid, pixel.A < 55);
    }

    [Fact]
    public void Pictures_are_shared_per_shape_and_size()
    {
        Assert.Same(Pictures.Icon(UiIcon.Star, 32), Pictures.Icon(UiIcon.Star, 32));
        Assert.NotSame(Pictures.Icon(UiIcon.Star, 32), Pictures.Icon(UiIcon.Star, 48));
        Assert.Equal(14, Pictures.RoundedRect(64, 64, 14).Border);
    }

    [Fact]
    public void A_picture_needs_one_pixel_per_place()
    {
        // A 4 by 2 picture needs 8 pixels, so 7 is one short.
        var error = Assert.Throws<ArgumentException>(() => new Picture("flag", 4, 2, new UiColor[7]));
        Assert.Contains("flag", error.Message);
    }

    [Fact]
    public void A_sliced_picture_keeps_its_corners_at_their_size()
    {
        var scene = new UiScene();
        var button = UiFactory.CreateImage(scene.Host, "Wide", scene.Root, Pictures.RoundedRect(64, 64, 14), UiPlace.BottomLeft(new Vector2(500, 500), new Vector2(400, 100)));
        scene.Painter.Clear();
        scene.Frame();
        // Nine fans are the three by three slices. The default screen gives scale 1, so the
        // 14-pixel border stays 14 screen pixels although the image is 400 by 100.
        Assert.Equal(9, scene.Painter.Fans.Count);
        var corner = scene.Painter.Fans[0].Fan;
        Assert.Equal(14, corner.Max(v => v.Position.X) - corner.Min(v => v.Position.X), 3);
        Assert.Equal(14, corner.Max(v => v.Position.Y) - corner.Min(v => v.Position.Y), 3);
        Assert.Equal(14 / 64f, corner.Max(v => v.Uv.X), 4);

        button.Sliced = false;
        scene.Painter.Clear();
        scene.Frame();
        Assert.Single(scene.Painter.Fans);
    }
}
