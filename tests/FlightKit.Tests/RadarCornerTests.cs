/*
 * Compares screen rectangles of the controls canvas with the radar's corner at several screen
 * sizes. Scene sets the painter's screen size and runs a frame so the layout follows it, Bounds
 * reads a part's rectangle in pixels, and Overlap compares two of them. Screen y grows downwards,
 * so the corner runs from height - 200 to height. A test that moves or activates a part must run
 * another frame before measuring it.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.FlightKit.Tests;

/// <summary>
/// The game's radar camera draws into the 200 × 200 pixels at the bottom-left of the screen: the radar display must
/// lie exactly over them at every screen size, and nothing of the instruments or the touch controls may cover them.
/// </summary>
public class RadarCornerTests
{
    private const float Corner = 200f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(3840, 2160)]
    public void The_radar_display_covers_exactly_the_bottom_left_200_pixels(float width, float height)
    {
        var scene = Scene(width, height, touch: false);

        var (min, max) = Bounds(scene.Controls!.RadarDisplay.Owner);

        // The comparison is exact, so the display must keep its pixel size while the screen grows;
        // at 1280 × 720 it runs from (0, 520) to (200, 720).
        Assert.Equal(new Vector2(0f, height - Corner), min);
        Assert.Equal(new Vector2(Corner, height), max);
    }

    /// <summary>Both cockpit display positions and both control schemes: the readouts stay clear of the corner and the display clear of them.</summary>
    [Theory]
    [InlineData(1280, 720, false, false)]
    [InlineData(1280, 720, true, true)]
    [InlineData(1920, 1080, false, true)]
    [InlineData(1920, 1080, true, false)]
    public void No_readout_or_touch_control_covers_the_radar_corner(float width, float height, bool touch, bool interiorDisplay)
    {
        var scene = Scene(width, height, touch);
        var controls = scene.Controls!;
        controls.CockpitDisplay.AnchoredPosition = interiorDisplay ? ControlsCanvas.InteriorDisplayPosition : ControlsCanvas.OutsideDisplayPosition;
        // The display was moved after the last layout, so a frame must run before its bounds are
        // read.
        scene.Frames(1);
        var corner = (new Vector2(0f, height - Corner), new Vector2(Corner, height));

        SceneObject[] readouts = [controls.AltimeterText.Owner, controls.SpeedText.Owner, controls.FuelGauge.Owner,
            controls.MachineGunAmmoText.Owner, controls.MissileAmmoText.Owner, controls.CockpitDisplay.Owner];
        // The touch parts are added only when touch is set up, because each listed part must also
        // be active.
        var parts = touch ? readouts.Concat(ControlsCanvasTests.TouchParts(controls)) : readouts;
        foreach (var part in parts)
        {
            // A hidden part could pass the overlap check without proving anything, so being active
            // is checked first.
            Assert.True(part.ActiveInHierarchy, part.Name);
            Assert.False(Overlap(corner, Bounds(part)), $"{part.Name} covers the radar corner at {width}x{height}: {Bounds(part)}");
        }
    }

    [Fact]
    public void The_radar_draws_above_the_controls_and_lets_the_camera_show_through_its_middle()
    {
        var scene = Scene(1920, 1080, touch: false);
        var display = scene.Controls!.RadarDisplay;
        var canvases = scene.Ui.Canvases.ToList();
        var radarCanvas = display.Owner.Transform.Parent!.Owner.GetComponent<Canvas>()!;

        // A later canvas in the list is drawn over an earlier one, so the radar's own canvas must
        // come after the controls.
        Assert.True(canvases.IndexOf(radarCanvas) > canvases.IndexOf(scene.Controls.Owner.GetComponent<Canvas>()!));
        Assert.Equal("RadarDisplay", display.Owner.Name);
        var frame = display.Owner.GetComponent<Image>()!.Picture!;
        // Zero alpha at the centre lets the camera picture through, while the pixel near the left
        // edge must be almost opaque.
        Assert.Equal(0, frame[frame.Width / 2, frame.Height / 2].A);
        Assert.True(frame[1, frame.Height / 2].A > 200, "the rim is missing");
        // The radar lies on top, so as a raycast target it would catch presses meant for what is
        // beneath it.
        Assert.False(display.Owner.GetComponent<Image>()!.RaycastTarget);
    }

    /// <summary>The frame's bars hug the picture's edges, draw under every other part of the canvas and leave the corner alone.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(3840, 2160)]
    public void The_cockpit_frame_keeps_to_the_edges_clear_of_the_radar_corner(float width, float height)
    {
        var scene = Scene(width, height, touch: false);
        var frame = scene.Controls!.CockpitFrame;
        // The frame is switched on explicitly and laid out by the next frame, so the test does not
        // depend on the view in use.
        frame.SetActive(true);
        scene.Frames(1);
        var corner = (new Vector2(0f, height - Corner), new Vector2(Corner, height));

        // Children are drawn in order, so the first child lies under all its siblings.
        Assert.Same(frame.Transform, scene.Controls.Owner.Transform.Children[0]);
        var bars = frame.Transform.Children;
        // Without any bars the loop below would pass without checking anything.
        Assert.NotEmpty(bars);
        // The limits start inside out, so the first bar replaces both of them.
        var reach = (Min: new Vector2(float.MaxValue), Max: new Vector2(float.MinValue));
        foreach (var bar in bars)
        {
            var bounds = Bounds(bar.Owner);
            Assert.False(Overlap(corner, bounds), $"{bar.Owner.Name} covers the radar corner at {width}x{height}: {bounds}");
            var size = bounds.Max - bounds.Min;
            // The thinner side must stay under 3 % of the screen height, which is 21.6 pixels at
            // 720.
            Assert.True(MathF.Min(size.X, size.Y) < height * 0.03f, $"{bar.Owner.Name} is no thin bar: {bounds}");
            reach = (Vector2.Min(reach.Min, bounds.Min), Vector2.Max(reach.Max, bounds.Max));
        }
        // Only the bars taken together must reach all four edges, and they may extend past them.
        Assert.True(reach.Min.X <= 0f && reach.Min.Y <= 0f && reach.Max.X >= width && reach.Max.Y >= height, $"the frame does not reach all four edges: {reach}");
    }

    /// <summary>
    /// The screen size is changed after the canvas has been built, so the closing frame is what
    /// brings the layout to the new size; touch controls are set up before it so that they are laid
    /// out too.
    /// </summary>
    private static FlightScene Scene(float width, float height, bool touch)
    {
        var scene = new FlightScene();
        ((NullUiPainter)scene.Ui.Painter).ScreenSize = new Vector2(width, height);
        if (touch) scene.Controls!.ConfigureForTouch();
        scene.Frames(1);
        return scene;
    }

    /// <summary>
    /// Takes two opposite corners of the rectangle and sorts them per axis, so the result is
    /// ordered whichever way the local y axis runs on the screen.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(SceneObject item)
    {
        var frame = item.GetComponent<RectTransform>()!.Frame;
        var a = frame.ScreenPoint(Vector2.Zero);
        var b = frame.ScreenPoint(Vector2.One);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: a part
    /// starting at x = 200 is clear of a corner that ends there.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
