/*
 * Checks which part of a picture a partial fill leaves visible. Most tests work on geometry alone:
 * Shown asks ImageFill.Build for a triangle fan in picture coordinates and tests whether a point
 * lies in one of its triangles. The others go through Image, for the range of FillAmount, or
 * through a whole UiScene, for the vertices that reach the painter.
 */
using System.Numerics;
using SkyLance.Engine.UI;

namespace SkyLance.Engine.Tests.UI;

public class FillTests
{
    /// <summary>Picture points (0..1, Y up) that a fill must show or hide.</summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Default, 0.3f, 0.25f, 0.5f, true)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Default, 0.3f, 0.35f, 0.5f, false)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.3f, 0.75f, 0.9f, true)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.3f, 0.65f, 0.1f, false)]
    [InlineData(FillMethod.Vertical, FillOrigin.Default, 0.4f, 0.5f, 0.35f, true)]
    [InlineData(FillMethod.Vertical, FillOrigin.Default, 0.4f, 0.5f, 0.45f, false)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.4f, 0.5f, 0.65f, true)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.4f, 0.5f, 0.55f, false)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Default, 0f, 0.01f, 0.5f, false)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Default, 1f, 0.99f, 0.99f, true)]
    public void Linear_fills_show_the_right_side(FillMethod method, FillOrigin origin, float amount, float x, float y, bool shown)
    {
        Assert.Equal(shown, Shown(method, origin, clockwise: true, amount, new Vector2(x, y)));
    }

    /// <summary>A radial fill from the top: a point shows when its clockwise angle from straight up is inside the sweep.</summary>
    [Theory]
    [InlineData(0.25f, true, 30f, true)]
    [InlineData(0.25f, true, 85f, true)]
    [InlineData(0.25f, true, 100f, false)]
    [InlineData(0.25f, true, 350f, false)]
    [InlineData(0.6f, true, 200f, true)]
    [InlineData(0.6f, true, 225f, false)]
    [InlineData(0.9f, true, 315f, true)]
    [InlineData(0.9f, true, 330f, false)]
    [InlineData(0.25f, false, 330f, true)]
    [InlineData(0.25f, false, 30f, false)]
    [InlineData(1f, true, 359f, true)]
    public void Radial_fill_sweeps_clockwise_from_the_top(float amount, bool clockwise, float degreesFromTop, bool shown)
    {
        // Tries each angle at three distances from the centre, since a sweep depends on angle
        // alone. The sweep is amount × 360°: 0.6 gives 216°, so 200° shows and 225° does not.
        // Counter-clockwise, 0.25 covers 270° to 360°.
        foreach (var reach in new[] { 0.15f, 0.45f, 0.6f })
        {
            var radians = degreesFromTop * MathF.PI / 180f;
            // Sine goes to X and cosine to Y, so 0° points straight up and angles grow clockwise:
            // 90° lands to the right of the centre.
            var point = new Vector2(0.5f, 0.5f) + new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * reach;
            // At reach 0.6 only directions near a diagonal stay inside the picture. 85° gives X of
            // about 1.1 and is skipped, while 225° and 315° are still tested close to the corners.
            if (point.X is < 0 or > 1 || point.Y is < 0 or > 1) continue;
            Assert.Equal(shown, Shown(FillMethod.Radial360, FillOrigin.Default, clockwise, amount, point));
        }
    }

    [Fact]
    public void A_full_radial_fill_covers_the_corners()
    {
        // The corners lie about 0.68 from the centre, so a fan cut to a circle of radius 0.5 would
        // miss them. An amount of 0.999 leaves a gap of only 0.36° beside the top, well away from
        // these points.
        foreach (var corner in new[] { new Vector2(0.02f, 0.02f), new Vector2(0.98f, 0.02f), new Vector2(0.98f, 0.98f), new Vector2(0.02f, 0.98f) })
            Assert.True(Shown(FillMethod.Radial360, FillOrigin.Default, true, 0.999f, corner), $"corner {corner}");
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void FillAmount_is_kept_between_zero_and_one(float set, float read)
    {
        // NaN needs its own handling to read as 0, because Math.Clamp passes NaN through.
        var image = new Image { FillAmount = set };
        Assert.Equal(read, image.FillAmount);
    }

    [Fact]
    public void A_half_filled_bar_draws_its_left_half_on_screen()
    {
        var scene = new UiScene(1280, 720);
        // At 1280 × 720 the canvas scale is 2/3, so the bar is centred on X 640 and 400 pixels
        // wide, from 440 to 840. Its left half ends at 640.
        var bar = UiFactory.CreateImage(scene.Host, "Bar", scene.Root, null, UiPlace.BottomLeft(new Vector2(960, 540), new Vector2(600, 60)));
        bar.FillAmount = 0.5f;
        scene.Painter.Clear();
        scene.Frame();

        var (fan, _, _) = Assert.Single(scene.Painter.Fans);
        var left = fan.Min(v => v.Position.X);
        var right = fan.Max(v => v.Position.X);
        Assert.Equal(640 - 200, left, 1);
        Assert.Equal(640, right, 1);
        // The texture coordinate stops at 0.5 too: the fill cuts the picture off and does not
        // squeeze the whole of it into half the width.
        Assert.Equal(0.5f, fan.Max(v => v.Uv.X), 3);
    }

    [Fact]
    public void An_empty_or_switched_off_image_draws_nothing()
    {
        var scene = new UiScene();
        var ring = UiFactory.CreateImage(scene.Host, "Ring", scene.Root, Pictures.Circle(), UiPlace.BottomLeft(new Vector2(960, 540), new Vector2(100, 100)));
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0;
        scene.Painter.Clear();
        scene.Frame();
        Assert.Empty(scene.Painter.Fans);

        // Gives the ring a visible amount again, so that only the Enabled switch can account for
        // the empty result.
        ring.FillAmount = 0.5f;
        ring.Enabled = false;
        scene.Frame();
        Assert.Empty(scene.Painter.Fans);
    }

    private static bool Shown(FillMethod method, FillOrigin origin, bool clockwise, float amount, Vector2 point)
    {
        // Build fills the caller's buffer and returns how many vertices it used, so the buffer
        // must hold MaximumVertices; entries past the count are not part of the fan.
        Span<Vector2> fan = stackalloc Vector2[ImageFill.MaximumVertices];
        var count = ImageFill.Build(method, origin, clockwise, amount, fan);
        // Each triangle joins the first vertex to two neighbours: four vertices give 0-1-2 and
        // 0-2-3. Fewer than three give no triangle, so nothing is shown.
        for (var i = 1; i + 1 < count; i++)
            if (InTriangle(fan[0], fan[i], fan[i + 1], point)) return true;
        return false;
    }

    private static bool InTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
    {
        // The sign tells on which side of the line from u to v the point w lies. A point is inside
        // when the three signs agree; accepting both directions makes the winding order
        // irrelevant, and zero counts an edge as inside.
        static float Side(Vector2 u, Vector2 v, Vector2 w) => (v.X - u.X) * (w.Y - u.Y) - (v.Y - u.Y) * (w.X - u.X);
        var d1 = Side(a, b, p);
        var d2 = Side(b, c, p);
        var d3 = Side(c, a, p);
        return (d1 >= 0 && d2 >= 0 && d3 >= 0) || (d1 <= 0 && d2 <= 0 && d3 <= 0);
    }
}
