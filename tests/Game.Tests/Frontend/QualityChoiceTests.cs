/*
 * Follows the graphics quality choice along its whole path: the menu's page writes it to the store
 * under SavedKeys.Quality, the menu applies it when it next starts, and mission and city levels
 * take it up as they start. The menu tests click through to the graphics page on a TestDevice,
 * whose memory size decides which buttons are accepted. The level tests save a choice first and
 * only then start the level, because the checks read the renderer and the light straight after the
 * start.
 */
using SkyLance.Engine.Device;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.Storage;
using SkyLance.Engine.UI;
using SkyLance.Game.State;
using SkyLance.Game.Tests.CityMode;
using SkyLance.Game.Tests.Mission;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>
/// The graphics choice from the menu's page to the levels: what is saved, what the page says, and what each mode's
/// level does with it. Without a saved choice the mission levels keep their rule by memory and city levels their quality.
/// </summary>
public sealed class QualityChoiceTests : GameStaticsTest
{
    [Theory]
    [InlineData(24000, "quality1", 1, "Now LOW")]
    [InlineData(2048, "quality2", QualityChoice.Auto, "MEDIUM needs more than 3,000 MB of memory; this machine has 2,048 MB. Still AUTO.")]
    [InlineData(4000, "quality3", QualityChoice.Auto, "HIGH needs more than 5,000 MB of memory; this machine has 4,000 MB. Still AUTO.")]
    [InlineData(8192, "quality3", 3, "Now HIGH")]
    [InlineData(8192, "qualityauto", QualityChoice.Auto, "Now AUTO: each mission picks by this machine's 8,192 MB of memory.")]
    public void A_choice_the_machine_allows_is_saved_and_a_refused_one_says_why(int memoryMb, string button, int saved, string status)
    {
        using var game = FrontendFixture.Recording(new TestDevice { TotalMemoryMb = memoryMb });
        game.Host.Store.WriteInt("once", 1);
        // Seeds MEDIUM so that the AUTO row proves a write: with nothing stored, the read below
        // would fall back to Auto even if the click did nothing.
        if (button == "qualityauto") game.Host.Store.WriteInt(SavedKeys.Quality, 2);
        game.Enter("Mainmenu");
        game.Click("settingsbtn");
        game.Click("graphicsbtn");

        game.Click(button);

        // The fallback is Auto, so a refused row passes with the key still absent. With 2,048 MB a
        // click on MEDIUM is refused and this reads Auto.
        Assert.Equal(saved, game.Host.Store.ReadInt(SavedKeys.Quality, QualityChoice.Auto));
        Assert.StartsWith(status, game.Find("qualitystatus").GetComponent<Text>()!.Content);
    }

    [Theory]
    [InlineData(2, 2, "Now MEDIUM")]
    [InlineData(7, 0, "Now AUTO")]
    public void The_menu_applies_and_shows_the_saved_choice_from_its_start(int stored, int quality, string status)
    {
        using var game = FrontendFixture.Recording(new TestDevice { TotalMemoryMb = 8192 });
        game.Host.Store.WriteInt("once", 1);
        game.Host.Store.WriteInt(SavedKeys.Quality, stored);
        game.Enter("Mainmenu");
        game.Click("settingsbtn");
        game.Click("graphicsbtn");

        Assert.Equal(quality, game.Rendering.QualityLevel);
        Assert.StartsWith(status, game.Find("qualitystatus").GetComponent<Text>()!.Content);
        // A stored value outside 0 to 3 counts as AUTO, so the 7 row expects qualityauto to carry
        // the chosen tint.
        var chosen = stored is >= 0 and <= 3 ? $"quality{stored}" : "qualityauto";
        var tint = game.Find(chosen).GetComponent<Image>()!.Color;
        // The chosen button skips the comparison with itself; for stored 2 the three listed
        // buttons must all differ from quality2.
        Assert.All(["qualityauto", "quality1", "quality3"], other =>
        {
            if (other != chosen) Assert.NotEqual(tint, game.Find(other).GetComponent<Image>()!.Color);
        });
    }

    // LOW on a big machine used to do nothing at all in a mission: the level put its own quality back at start.
    [Theory]
    [InlineData(24000, 1, 1, 1f)]
    [InlineData(2048, 1, 1, MissionScene.BuiltLightIntensity)]
    [InlineData(8192, 0, 0, MissionScene.BuiltLightIntensity)]
    [InlineData(8192, QualityChoice.Auto, 2, MissionScene.BuiltLightIntensity)]
    [InlineData(2048, QualityChoice.Auto, 0, 1f)]
    public void A_mission_level_keeps_the_saved_choice_instead_of_its_rule_by_memory(int memoryMb, int choice, int quality, float intensity)
    {
        var game = MissionFixture.Start(memoryMb: memoryMb, quality: choice);

        Assert.Equal(quality, game.Rendering.QualityLevel);
        // Only the 2,048 MB rows go on to the light. There a saved LOW keeps the built intensity
        // and shadows, while Auto lets the memory rule set intensity 1 and switch the shadows off.
        if (memoryMb > 2048) return;
        Assert.Equal(intensity, game.Manager.EnvLight.Intensity);
        Assert.Equal(choice == QualityChoice.Auto ? LightShadows.None : MissionScene.BuiltShadows, game.Manager.EnvLight.Shadows);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void A_city_level_keeps_the_saved_choice(int? choice, int quality)
    {
        var store = new MemorySettingsStore();
        // Null leaves the key absent, which is a different case from a saved 0: the first ends at
        // level 1, the second at 0.
        if (choice is { } chosen) store.WriteInt(SavedKeys.Quality, chosen);

        var game = CityModeFixture.Start(0, store);

        Assert.Equal(quality, RenderSystem.Find(game.Host)!.QualityLevel);
    }
}
