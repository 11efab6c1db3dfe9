/*
 * Acts on the profile panel through its buttons and name field, runs a frame, and compares the
 * store with what the panel and menu show. The frame matters: a click changes the marks at once,
 * but the picture reaches the store when the next frame runs. ProfileMenu supplies the opened menu
 * and the short ways to the profile, the name field and the shown entries. The advertisement test
 * instead watches the calls recorded by the ad service.
 */
using SkyLance.Engine.UI;
using SkyLance.Game.Ads;
using SkyLance.Game.Frontend;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Ads;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>The profile keeps the store in step with its panel every frame: the name, the picture, the flag and the gender.</summary>
public sealed class ProfileTests : GameStaticsTest
{
    [Fact]
    public void A_fresh_store_shows_picture_0_and_no_name_at_creation_and_holds_0_0_1_after_the_first_frame()
    {
        using var game = FrontendFixture.Recording();
        // The scene is loaded without running a frame, so the next checks see the profile as it
        // was created, before its first update writes to the store.
        game.Host.LoadSceneNow("Mainmenu");
        var profile = game.Profile();

        Assert.Same(ProfilePictures.All[0], profile.MenuProfileImage.Picture);
        Assert.Equal(["", "", ""], new[] { profile.Nameholder.Content, profile.Menunameholder.Content, profile.ID.Content });
        Assert.Equal(-1, game.Host.Store.ReadInt(SavedKeys.Setit, -1));

        game.Frames(1);
        Assert.Equal([0, 0, 1], new[] { SavedKeys.Profile, SavedKeys.Falg, SavedKeys.Setit }.Select(key => game.Host.Store.ReadInt(key, -1)));
        // The fallback "absent" tells a key saved as an empty string from one never written.
        Assert.Equal("", game.Host.Store.ReadString(SavedKeys.PlayerName, "absent"));
        Assert.Equal("", game.Host.Store.ReadString(SavedKeys.Playerage, "absent"));
        Assert.Equal([0], profile.PRE_FACE.Shown());
    }

    /// <summary>
    /// Only an empty field falls back to the held name. A single space counts as typed and is saved
    /// as it is, and with both empty an empty name is saved.
    /// </summary>
    [Theory]
    [InlineData("", "Maverick", "Maverick")]
    [InlineData("Ace Pilot", "Maverick", "Ace Pilot")]
    [InlineData(" ", "Maverick", " ")]
    [InlineData("", "", "")]
    public void The_typed_name_is_saved_and_an_empty_field_saves_the_held_name(string typed, string held, string saved)
    {
        using var game = ProfileMenu.Open((SavedKeys.PlayerName, held));
        Assert.Equal(held, game.Profile().Nameholder.Content);

        game.NameField().Text = typed;
        game.Frames(1);

        var profile = game.Profile();
        Assert.Equal(saved, game.Host.Store.ReadString(SavedKeys.PlayerName, "absent"));
        Assert.Equal(saved, profile.PlayerName);
        Assert.Equal(saved, profile.Menunameholder.Content);
        // This label keeps the name held when the panel was opened, while the menu's label follows
        // the typed one.
        Assert.Equal(held, profile.Nameholder.Content);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    [InlineData(5)]
    public void A_chosen_picture_is_marked_at_once_and_saved_faced_and_shown_in_the_menu_by_the_next_frame(int pro)
    {
        using var game = ProfileMenu.Open((SavedKeys.Profile, 3));
        var profile = game.Profile();

        game.Click($"charselct{pro}");
        Assert.Equal([pro], profile.charselcton.Shown());
        // The store still holds the earlier 3 straight after the click, which shows that saving
        // waits for the frame.
        Assert.Equal(3, game.Host.Store.ReadInt(SavedKeys.Profile, -1));

        game.Frames(1);
        Assert.Equal(pro, game.Host.Store.ReadInt(SavedKeys.Profile, -1));
        Assert.Equal([pro], profile.PRE_FACE.Shown());
        Assert.Same(profile.Picture[pro], profile.MenuProfileImage.Picture);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_chosen_flag_is_the_only_one_marked_and_wakes_the_name_bar_button(int pro)
    {
        using var game = ProfileMenu.Open();
        var profile = game.Profile();
        // Before a flag is chosen the button refuses clicks, and the reported problem says that it
        // is not interactable.
        Assert.Contains("interactable", game.ClickProblem("nemebarbtn"));
        // Flag 3 is marked first so that the next click has a mark to clear.
        game.Click("Flagselct3");

        game.Click($"Flagselct{pro}");
        Assert.Equal([pro], profile.Flagselcton.Shown());
        Assert.True(profile.nemebarbtn.GetComponent<Button>()!.Interactable);
        game.Frames(1);
        Assert.Equal(pro, game.Host.Store.ReadInt(SavedKeys.Falg, -1));

        game.Click("nemebarbtn");
        Assert.False(game.ActiveInHierarchy("profilpanel"));
    }

    [Theory]
    [InlineData("femalebtn", 1)]
    [InlineData("malebtn", 0)]
    public void A_gender_button_stores_its_value_and_changes_nothing_on_screen_but_its_own_mark(string button, int gan)
    {
        using var game = ProfileMenu.Open();
        game.Frames(1);
        // The picture of the screen is taken after a frame, so changes made by the first update
        // are not blamed on the gender button. The marks are left out because they are meant to
        // change.
        var before = Screen(game, exceptMarks: true);

        game.Click(button);
        game.Frames(1);

        Assert.Equal(gan, game.Host.Store.ReadInt(SavedKeys.Gan, -1));
        Assert.Equal(before, Screen(game, exceptMarks: true));
        Assert.True(game.ActiveSelf(button + "mark"));
        Assert.False(game.ActiveSelf((gan == 0 ? "femalebtn" : "malebtn") + "mark"));
    }

    [Theory]
    [InlineData("profileone", nameof(CallAds.ProfileoneInt))]
    [InlineData("profiltwo", nameof(CallAds.ProfileTwoInt))]
    public void Each_advertisement_button_asks_its_own_gate_for_an_interstitial(string button, string placement)
    {
        using var game = ProfileMenu.Open();
        // Opening the menu may already have recorded calls, so the test counts from here.
        var earlier = AdService.Instance.Calls.Count;
        AdsFixture.SetSwitch(nameof(CallAds.AllAds), true);
        // The other button's switch is on and this one's is off, so the first click would record a
        // call if the button asked the wrong gate. Turning its own switch on then lets the second
        // click through.
        foreach (var other in new[] { nameof(CallAds.ProfileoneInt), nameof(CallAds.ProfileTwoInt) }) AdsFixture.SetSwitch(other, other != placement);
        game.Click(button);
        Assert.Equal(earlier, AdService.Instance.Calls.Count);

        AdsFixture.SetSwitch(placement, true);
        game.Click(button);
        Assert.Equal(["ShowInterstitial()"], AdService.Instance.Calls.Skip(earlier));
    }

    /// <summary>
    /// Joins one line for each live object, with its name, active state, text, picture name and
    /// whether its button can be pressed, so that two moments can be compared as strings. A change
    /// of position or colour does not show in it.
    /// </summary>
    private static string Screen(FrontendFixture game, bool exceptMarks = false) => string.Join("\n", game.Host.Objects
        .Where(item => item.IsAlive && !(exceptMarks && item.Name.EndsWith("btnmark", StringComparison.Ordinal))).Select(item =>
        $"{item.Name} {item.ActiveSelf} {item.GetComponent<Text>()?.Content} {item.GetComponent<Image>()?.Picture?.Name} {item.GetComponent<Button>()?.Interactable}"));
}
