/*
 * Makes choices on the profile panel and reads them back in two places: the top bar of the running
 * menu, and the panel and store after the menu scene is entered a second time. Both tests open the
 * panel, click or type, and only then run frames, because the labels and the store follow the
 * panel frame by frame. The second test stays on one host, so its store carries the choices over.
 */
using SkyLance.Game.Frontend;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>What the player chose on the profile panel is in the menu's top bar, and still there when the game starts again.</summary>
public sealed class ProfileRestartTests : GameStaticsTest
{
    [Fact]
    public void The_top_bar_shows_the_typed_name_and_the_chosen_picture_within_a_frame_and_the_panel_one_frame_later()
    {
        using var game = ProfileMenu.Open();
        game.Click("namefield");
        Assert.True(game.Ui.TryType("Ace Pilot", out var error), error);
        game.Click("charselct4");
        game.Frames(1);

        var profile = game.Profile();
        Assert.Same(game.Find("topbr").Transform, profile.Menunameholder.Owner.Transform.Parent);
        Assert.Same(game.Find("topbr").Transform, profile.MenuProfileImage.Owner.Transform.Parent);
        Assert.Equal("Ace Pilot", profile.Menunameholder.Content);
        Assert.Same(ProfilePictures.All[4], profile.MenuProfileImage.Picture);
        // ID trails the top bar by one frame: still empty here, it takes the name on the next.
        Assert.Equal("", profile.ID.Content);
        game.Frames(1);
        Assert.Equal("Ace Pilot", profile.ID.Content);
    }

    [Fact]
    public void Name_picture_and_flag_survive_a_new_start_of_the_menu_and_the_untouched_field_keeps_the_name()
    {
        using var game = ProfileMenu.Open();
        game.NameField().Text = "Ace Pilot";
        game.Click("charselct3");
        game.Click("Flagselct5");
        game.Click("femalebtn");
        game.Frames(1);

        game.Enter("Mainmenu");
        // Fetched after the scene is entered again, so the asserts read the newly built panel.
        var profile = game.Profile();
        Assert.Equal("", profile.Nametext.Content);
        Assert.Equal("Ace Pilot", profile.Nameholder.Content);
        Assert.Equal((3, 5), (profile.ProfileIndex, profile.FalgIndex));
        Assert.Equal("Ace Pilot", profile.Menunameholder.Content);
        Assert.Same(ProfilePictures.All[3], profile.MenuProfileImage.Picture);
        Assert.Equal([3], profile.PRE_FACE.Shown());

        // The typed field is empty now, so five more frames would expose a save that overwrote the
        // name with it.
        game.Frames(5);
        Assert.Equal("Ace Pilot", game.Host.Store.ReadString(SavedKeys.PlayerName, "absent"));
        Assert.Equal([3, 5, 1], new[] { SavedKeys.Profile, SavedKeys.Falg, SavedKeys.Gan }.Select(key => game.Host.Store.ReadInt(key, -1)));
    }
}
