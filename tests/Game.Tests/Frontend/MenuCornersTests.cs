/*
 * Opens the menu on prepared store values and checks details a player would see: text widths in
 * the top bar, marks in the daily row, and the profile's flag, gender and save hint. The store is
 * filled before the menu is entered. The daily test also shares its device with the fixture, so
 * that the claim time is reckoned from the clock the game uses.
 */
using SkyLance.Engine.Device;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>
/// The menu's small promises: the longest wallet and name fit their labels on one line, the daily row shows what was collected, and the profile shows what was picked and why SAVE is greyed.
/// </summary>
public sealed class MenuCornersTests : GameStaticsTest
{
    [Theory]
    [InlineData("TotalCoins", "9999999")]
    [InlineData("Menunameholder", "Konstantinos12")]
    public void The_longest_value_fits_its_top_bar_label_on_one_line(string label, string content)
    {
        using var game = FrontendFixture.Recording();
        game.Host.Store.WriteInt("once", 1);
        game.Enter("Mainmenu");
        var text = game.Find(label).GetComponent<Text>()!;
        var width = game.Find(label).GetComponent<RectTransform>()!.Size.X;

        // The text is measured with the label's own font size and weight, without being put into
        // the label, so the result is in the same units as the label's width.
        var needed = game.Host.GetModule<UiSystem>()!.Painter.MeasureText(content, text.FontSize, text.Bold);

        // Wrapping must be off, or a text could break onto a second line instead of staying on
        // one.
        Assert.False(text.Wrap);
        Assert.True(needed <= width, $"{content} needs {needed} units; the label has {width}");
    }

    /// <summary>
    /// The last row has more days claimed than the row has places: with 9, all seven are marked.
    /// With 2, days 0 and 1 are marked and the rest are not.
    /// </summary>
    [Theory]
    [InlineData(0, false, "CLAIM")]
    [InlineData(2, true, "CLAIMED")]
    [InlineData(9, true, "CLAIMED")]
    public void The_daily_row_marks_the_days_collected_and_a_claim_not_due_says_so(int claimed, bool claimedToday, string label)
    {
        var device = new TestDevice();
        using var game = FrontendFixture.Recording(device);
        game.Host.Store.WriteInt(SavedKeys.CurrentDay, claimed);
        // A claim made one hour before the device's present time means the next one is not yet
        // due, so the button reads CLAIMED. Without this key the claim is open.
        if (claimedToday) game.Host.Store.WriteString(SavedKeys.LastClaimedTime, ClaimTimeText.Format(device.LocalNow.AddHours(-1)));
        game.Host.Store.WriteInt("once", 1);
        game.Enter("Mainmenu");
        game.Click("dailybtn");
        game.Frames(1);

        for (var day = 0; day < 7; day++) Assert.Equal(day < claimed, game.ActiveSelf($"days{day}collected"));
        Assert.Equal(label, game.Find("claimButton").GetComponentInChildren<Text>()!.Content);
    }

    [Fact]
    public void The_profile_shows_the_saved_flag_and_gender_and_why_save_is_greyed()
    {
        using var game = FrontendFixture.Recording();
        game.Host.Store.WriteInt("once", 1);
        game.Host.Store.WriteInt(SavedKeys.Falg, 3);
        game.Host.Store.WriteInt(SavedKeys.Gan, 1);
        game.Enter("Mainmenu");
        game.Click("profilebtn");
        game.Frames(1);

        var profile = game.Menu.Owner.GetComponent<Profile>()!;
        Assert.Same(profile.Flag[3], game.Find("MenuFlag").GetComponent<Image>()!.Picture);
        Assert.True(game.ActiveSelf("Flagselcton3"));
        Assert.True(game.ActiveSelf("femalebtnmark"));
        Assert.False(game.ActiveSelf("malebtnmark"));
        // The saved flag and gender are shown, yet they do not count as a choice made on this
        // visit: the hint stays until the player picks.
        Assert.True(game.ActiveInHierarchy("savehint"));

        game.Click("Flagselct5");
        game.Click("malebtn");
        game.Frames(1);

        Assert.False(game.ActiveInHierarchy("savehint"));
        Assert.True(game.ActiveSelf("malebtnmark"));
        // The menu's flag follows the pick by the next frame, with no press of SAVE.
        Assert.Same(profile.Flag[5], game.Find("MenuFlag").GetComponent<Image>()!.Picture);
    }
}
