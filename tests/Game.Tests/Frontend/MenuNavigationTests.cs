/*
 * Follows the menu's panels as buttons open them and Escape closes them. One press of Escape
 * undoes one layer: a dialog first, then a level panel, then the mode panel, and on the main panel
 * it opens the exit question. Tests that store the once key start without the daily reward and use
 * start2; the first-run test has the reward on top and uses start1. While a level is loading,
 * Escape is ignored.
 */
using SkyLance.Engine.Input;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>Moving between the menu's panels with the buttons and with Escape.</summary>
public sealed class MenuNavigationTests : GameStaticsTest
{
    [Fact]
    public void Escape_walks_back_from_a_level_panel_to_the_exit_question()
    {
        using var game = FrontendFixture.Recording();
        // A later run is needed here: otherwise the daily reward would take the first Escape and
        // start2 would be hidden.
        game.Host.Store.WriteInt("once", 1);
        game.Enter("Mainmenu");
        game.Click("start2");
        Assert.True(game.ActiveInHierarchy("modepnll"));
        Assert.False(game.ActiveInHierarchy("Minpanel"));
        game.Click("missionmode");
        Assert.True(game.ActiveInHierarchy("missionlevels"));
        Assert.False(game.ActiveInHierarchy("modepnll"));

        game.Press(Key.Escape);
        Assert.True(game.ActiveInHierarchy("modepnll"));
        Assert.False(game.ActiveInHierarchy("missionlevels"));
        game.Press(Key.Escape);
        Assert.True(game.ActiveInHierarchy("Minpanel"));
        // The buttons at the edge change with the panel: b3 belongs to the main panel and b1 to
        // the mode panel.
        Assert.True(game.ActiveInHierarchy("b3"));
        Assert.False(game.ActiveInHierarchy("b1"));
        game.Press(Key.Escape);
        Assert.True(game.ActiveInHierarchy("Exitpanel"));
        // On the exit question Escape means no: it returns to the main panel instead of quitting.
        game.Press(Key.Escape);
        Assert.False(game.ActiveInHierarchy("Exitpanel"));
        Assert.True(game.ActiveInHierarchy("Minpanel"));
    }

    [Fact]
    public void The_menu_frees_a_cursor_that_a_level_left_locked()
    {
        using var game = FrontendFixture.Recording();
        // The state a level can leave behind is set by hand; a menu driven by clicks needs a free,
        // visible cursor.
        game.Device.CursorLocked = true;
        game.Device.CursorVisible = false;

        game.Enter("Mainmenu");

        Assert.False(game.Device.CursorLocked);
        Assert.True(game.Device.CursorVisible);
    }

    [Theory]
    [InlineData("settingsbtn", "gamesetting")]
    [InlineData("garagebtn", "garagepanel")]
    [InlineData("profilebtn", "profilpanel")]
    [InlineData("dailybtn", "dailyreward")]
    public void A_dialog_opens_from_its_button_blocks_the_menu_and_closes_with_Escape(string button, string dialog)
    {
        using var game = FrontendFixture.Recording();
        game.Host.Store.WriteInt("once", 1);
        game.Enter("Mainmenu");
        game.Click(button);

        Assert.True(game.ActiveInHierarchy(dialog));
        // The dialog has to cover the menu as well as appear, or a click could start a level
        // behind it.
        Assert.Contains("covered by", game.ClickProblem("start2"));
        game.Press(Key.Escape);
        Assert.False(game.ActiveInHierarchy(dialog));
        Assert.True(game.ActiveInHierarchy("Minpanel"));
        // The press that closes the dialog must not also reach the main panel, where Escape opens
        // the exit question.
        Assert.False(game.ActiveInHierarchy("Exitpanel"));
    }

    [Fact]
    public void On_a_first_run_Escape_first_closes_the_daily_reward()
    {
        using var game = FrontendFixture.Recording();
        game.Enter("Mainmenu");
        // Once is absent, so the reward is open, and this press is spent on closing it.
        game.Press(Key.Escape);
        Assert.False(game.ActiveInHierarchy("dailyreward"));
        Assert.False(game.ActiveInHierarchy("Exitpanel"));
        game.Click("start1");
        Assert.True(game.ActiveInHierarchy("modepnll"));
    }

    [Fact]
    public void Escape_does_nothing_while_a_level_is_loading()
    {
        using var game = FrontendFixture.Recording();
        game.Host.Store.WriteInt("once", 1);
        game.Enter("Mainmenu");
        game.Click("start2");
        game.Click("missionmode");
        // Level 0 has no lock icon, so no finished level needs to be stored.
        game.Click("missionlevel0");
        game.Press(Key.Escape);
        // Going back now would leave the level panel while its scene change is pending, so both
        // the panel and the overlay must stay.
        Assert.True(game.ActiveInHierarchy("missionlevels"));
        Assert.True(game.ActiveInHierarchy("levelloading"));
    }
}
