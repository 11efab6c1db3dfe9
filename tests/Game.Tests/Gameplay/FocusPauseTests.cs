/*
 * Takes window focus away and gives it back through the host, then checks what a player would
 * notice: the pause panel, the helicopter's body, the volume and the active objects. The tests of
 * a level get from the cutscene into play by the skip button, which needs PartTwoRewarded on and a
 * frame to follow the flag before the click.
 */
using SkyLance.Engine.Input;
using SkyLance.Game.Ads;
using SkyLance.Game.Tests.Frontend;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.GameplayScene;

/// <summary>
/// The window losing focus: in play the level pauses as its pause button does, once, and stays paused when focus
/// comes back; in a cutscene, an ending and the menu nothing changes.
/// </summary>
public sealed class FocusPauseTests : GameStaticsTest
{
    public static TheoryData<int> Levels => new() { 0, 4, 9 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Focus_lost_in_play_pauses_once_keeps_the_clock_running_and_focus_back_resumes_nothing(int level)
    {
        var game = GameplayFixture.Start(level);
        CallAds.PartTwoRewarded = true;
        game.Frames(1);
        game.Click("skipbtnnn");
        game.Frames(2);
        // Switched on only once play has begun, so the banner counted below belongs to the pause.
        CallAds.AllAds = CallAds.Rectangle = true;
        var now = game.Now;

        game.Host.SetFocus(false);
        game.Frames(30);
        game.Host.SetFocus(true);
        game.Frames(30);
        // This second loss finds the panel already up and must not show the banner again.
        game.Host.SetFocus(false);
        game.Host.SetFocus(true);
        game.Frames(1);

        Assert.True(game.Manager.Pausepnl.ActiveSelf);
        // The pause holds the helicopter by making its body kinematic and leaves the time scale at
        // 1, so the clock runs on: the 61 frames since the first reading must add up to more than
        // a second.
        Assert.True(game.Manager.HelicopterBody.IsKinematic);
        Assert.Equal(0f, game.Host.MasterVolume);
        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.True(game.Now > now + 1, "the paused level's clock stopped");
        Assert.Single(AdService.Instance.Calls, call => call == $"ShowBanner({CallAds.RectangleSlot})");

        game.Press(Key.Escape);
        Assert.False(game.Manager.Pausepnl.ActiveSelf);
        Assert.False(game.Manager.HelicopterBody.IsKinematic);
    }

    [Fact]
    public void Focus_lost_in_a_cutscene_or_an_ending_leaves_the_level_as_it_was()
    {
        var game = GameplayFixture.Start(level: 1);
        game.Advance(1);
        AssertFocusLossChangesNothing(game);

        CallAds.PartTwoRewarded = true;
        game.Frames(1);
        game.Click("skipbtnnn");
        game.Frames(1);
        TestPilot.FlyToTheEnding(game, level: 1);
        game.Advance(1);
        // Confirms that play is over before the ending is tested.
        Assert.False(game.ActiveInHierarchy("playhud"));
        AssertFocusLossChangesNothing(game);
    }

    [Fact]
    public void Focus_lost_in_the_menu_changes_nothing()
    {
        using var game = FrontendFixture.Recording();
        game.Enter("Mainmenu");
        game.Frames(10);
        var before = ActiveObjects(game);

        game.Host.SetFocus(false);
        game.Frames(10);

        Assert.Equal(before, ActiveObjects(game));
        Assert.Equal(1f, game.Host.MasterVolume);
        Assert.Equal(1f, game.Host.Time.TimeScale);
    }

    private static void AssertFocusLossChangesNothing(GameplayFixture game)
    {
        // Compared with its own earlier value, so the check holds whatever volume the phase plays
        // at.
        var volume = game.Host.MasterVolume;
        game.Host.SetFocus(false);
        game.Frames(1);
        Assert.False(game.Manager.Pausepnl.ActiveSelf);
        Assert.Equal(volume, game.Host.MasterVolume);
        // Focus is handed back so that the next call starts from a focused window again.
        game.Host.SetFocus(true);
    }

    private static List<string> ActiveObjects(GameDriver game) =>
        game.Host.Objects.Where(item => item.IsAlive && item.ActiveInHierarchy).Select(item => item.Path).ToList();
}
