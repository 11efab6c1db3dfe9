/*
 * Enters the menu with the ghost setting either absent or saved as 0, opens the settings dialog,
 * and checks the label and the store around one click. The label found before the click is read
 * again after it, so the click has to rewrite that same text in place.
 */
using SkyLance.Engine.UI;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>The settings dialog's ghost switch: it shows the saved setting, on by default, and each click flips and saves it.</summary>
public sealed class GhostsToggleTests : GameStaticsTest
{
    [Theory]
    [InlineData(null, "GHOSTS: ON", 0, "GHOSTS: OFF")]
    [InlineData(0, "GHOSTS: OFF", 1, "GHOSTS: ON")]
    public void The_switch_shows_the_saved_setting_and_a_click_flips_it(int? stored, string shown, int saved, string flipped)
    {
        using var game = FrontendFixture.Recording();
        game.Host.Store.WriteInt("once", 1);
        // Null leaves the key unwritten, which tests the default: the switch reads ON and the
        // click saves 0.
        if (stored is { } value) game.Host.Store.WriteInt(SavedKeys.Ghosts, value);
        game.Enter("Mainmenu");
        game.Click("settingsbtn");
        var label = game.Find("ghostsbtn").GetComponentInChildren<Text>()!;
        Assert.Equal(shown, label.Content);

        game.Click("ghostsbtn");

        // The fallback of -1 is neither setting, so a click that saved nothing fails here.
        Assert.Equal(saved, game.Host.Store.ReadInt(SavedKeys.Ghosts, -1));
        Assert.Equal(flipped, label.Content);
    }
}
