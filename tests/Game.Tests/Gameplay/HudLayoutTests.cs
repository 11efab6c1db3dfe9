/*
 * Puts level 0 into play and checks its HUD through real clicks and on-screen rectangles. Both
 * tests enter through InPlay, which skips the cutscenes and lets a few frames pass. The layout
 * test then reads rectangles with Bounds and compares them with Overlap, once in each camera view.
 */
using SkyLance.Engine.UI;
using SkyLance.FlightKit;
using SkyLance.Game.Ads;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.GameplayScene;

/// <summary>The mission HUD in play: the weather switches folded away, and the cockpit box and warnings off the banner, the helicopter and the hints.</summary>
public sealed class HudLayoutTests : GameStaticsTest
{
    [Fact]
    public void The_weather_switches_stay_folded_until_the_sky_button_opens_them()
    {
        var game = InPlay(cockpit: false);
        Assert.False(game.Find("image5").ActiveInHierarchy);
        // TryClick's own error text becomes the failure message, and the frame after it lets the
        // click take effect.
        Assert.True(game.Ui.TryClick(game.Find("skyfold"), out var error), error);
        game.Frames(1);
        Assert.True(game.Find("daybtn").ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cockpit_box_is_on_screen_clear_of_the_helicopter_and_the_hints_and_the_warning_clear_of_the_banner(bool cockpit)
    {
        var game = InPlay(cockpit);
        // The playhud rectangle gives the screen's size; only its width and height are used, so
        // the check below measures from 0,0.
        var screen = Bounds(game, "playhud");
        var controls = game.Manager.Controls.GetComponent<ControlsCanvas>()!;
        var box = controls.CockpitDisplay.Frame.ScreenBounds();
        Assert.True(box.X >= 0 && box.Y >= 0 && box.X + box.Width <= screen.Width && box.Y + box.Height <= screen.Height, $"the box {box} is off the screen {screen}");
        Assert.False(Overlap(box, Bounds(game, "nextN")), "the box covers the key hints");
        // The chase view keeps the helicopter in the middle third of the screen.
        Assert.True(box.X >= screen.Width * 2 / 3, $"the box {box} reaches over the helicopter");
        var warning = controls.WarningText.Owner.GetComponent<RectTransform>()!.Frame.ScreenBounds();
        Assert.False(Overlap(warning, Bounds(game, "image1")), "the warning line is on the banner");
    }

    private static GameplayFixture InPlay(bool cockpit)
    {
        var game = GameplayFixture.Start(level: 0);
        // Set before the skip is asked for, since skipping depends on this flag.
        CallAds.PartTwoRewarded = true;
        game.Manager.skipcutscenes();
        game.Frames(2);
        if (cockpit) game.Manager.Controls.GetComponent<ControlsCanvas>()!.SwitchCamera();
        game.Frames(2);
        return game;
    }

    private static (int X, int Y, int Width, int Height) Bounds(GameplayFixture game, string name) =>
        game.Find(name).GetComponent<RectTransform>()!.Frame.ScreenBounds();

    /// <summary>
    /// Strict comparisons let rectangles share an edge: with X 0 and width 10 against X 10, 10 &lt;
    /// 10 is false, so they do not overlap.
    /// </summary>
    private static bool Overlap((int X, int Y, int Width, int Height) a, (int X, int Y, int Width, int Height) b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
