/*
 * Drives the menu by clicking its buttons by name, or by calling a handler where no button leads
 * to it, and checks the panels, the rendering quality and what the test device and ad service
 * recorded. Tests that write "once" start past the first run, while the exit test leaves it unset
 * and has to close the daily panel before it can go on. Links and interstitials are recorded in
 * lists, so the tests compare the calls in order.
 */
using SkyLance.Engine.Device;
using SkyLance.Engine.Input;
using SkyLance.Engine.UI;
using SkyLance.Game.Ads;
using SkyLance.Game.Frontend;
using SkyLance.Game.Tests.Ads;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>The menu's handlers: quality by memory (LOW on any machine), the exit question, the links and the two back gates.</summary>
public sealed class MainmenuHandlerTests : GameStaticsTest
{
    /// <summary>
    /// The limits are exclusive: button 2 does nothing at 3000 MB and applies at 3001, and button 3
    /// does the same at 5000 and 5001. A refused click leaves the level at 0. Button 1 works at
    /// each size listed, from 2499 up to 24000.
    /// </summary>
    [Theory]
    [InlineData(2499, 1, 1)]
    [InlineData(2500, 1, 1)]
    [InlineData(3000, 2, 0)]
    [InlineData(3001, 2, 2)]
    [InlineData(5000, 3, 0)]
    [InlineData(5001, 3, 3)]
    [InlineData(8000, 1, 1)]
    [InlineData(24000, 1, 1)]
    public void Each_quality_button_applies_its_level_only_past_its_memory_threshold(int memoryMb, int button, int expected)
    {
        using var game = FrontendFixture.Recording(new TestDevice { TotalMemoryMb = memoryMb });
        game.Host.Store.WriteInt("once", 1);
        game.Enter("Mainmenu");
        game.Click("settingsbtn");
        game.Click("graphicsbtn");
        game.Click($"quality{button}");
        Assert.Equal(expected, game.Rendering.QualityLevel);
    }

    [Fact]
    public void The_exit_question_leaves_on_yes_and_returns_to_the_main_panel_on_no()
    {
        using var game = FrontendFixture.Recording();
        game.Enter("Mainmenu");
        // On a first run the daily panel lies over the menu, so it is closed before the exit
        // button is clicked.
        game.Click("dailyclose");
        game.Click("exitbtn");
        Assert.True(game.ActiveInHierarchy("Exitpanel"));
        Assert.False(game.ActiveInHierarchy("Minpanel"));

        // The volume is set to 0 by hand so that the later check for 1 proves that answering no
        // turns the sound back on.
        game.Host.MasterVolume = 0;
        game.Click("exitno");
        Assert.False(game.ActiveInHierarchy("Exitpanel"));
        Assert.True(game.ActiveInHierarchy("Minpanel"));
        Assert.Equal(1f, game.Host.MasterVolume);
        // Checked before the question is asked again, so the quit request seen at the end can come
        // from the yes button alone.
        Assert.False(game.Device.QuitRequested);

        game.Click("exitbtn");
        game.Click("exityes");
        Assert.True(game.Device.QuitRequested);
    }

    [Fact]
    public void Privacy_opens_the_in_game_page_and_no_store_link_is_offered()
    {
        using var game = FrontendFixture.Recording();
        game.Host.Store.WriteInt("once", 1);
        game.Enter("Mainmenu");
        game.Click("settingsbtn");
        game.Click("privacypolic");

        Assert.True(game.ActiveInHierarchy("PrivacyPage"));
        Assert.Contains("Nothing leaves the machine", game.Find("privacytext").GetComponent<Text>()!.Content);
        Assert.Empty(game.Device.OpenedUrls);
        // FindAll gives an empty result where Find would have to return an object, so it can show
        // that the two link buttons are not in the scene at all.
        Assert.Empty(game.FindAll("rateus"));
        Assert.Empty(game.FindAll("buss"));

        // Escape closes the privacy page alone and leaves the settings dialog open behind it.
        game.Press(Key.Escape);
        Assert.False(game.ActiveInHierarchy("PrivacyPage"));
        Assert.True(game.ActiveInHierarchy("gamesetting"));
    }

    [Fact]
    public void The_store_handlers_still_open_their_configured_pages_when_called()
    {
        using var game = FrontendFixture.Recording();
        game.Enter("Mainmenu");
        // The handlers are called directly because the menu scene has no button for them.
        game.Menu.rateus();
        game.Menu.buss();

        var links = FrontendLinks.Get(game.Host.Log);
        Assert.Equal([links.ThisGameStorePage, links.OtherGameStorePage], game.Device.OpenedUrls);
        Assert.Contains("/store/apps/details?id=", links.ThisGameStorePage);
        Assert.NotEqual(links.ThisGameStorePage, links.OtherGameStorePage);
    }

    [Fact]
    public void A_missing_links_file_is_logged_and_opens_nothing()
    {
        using var game = FrontendFixture.Recording();
        // The fresh GUID gives a path where no file exists. Load logs the failure and still
        // returns a links object, so Open can be called with its unset address and log a second
        // line.
        var links = FrontendLinks.Load(Path.Combine(Path.GetTempPath(), $"skylance-{Guid.NewGuid():N}.json"), game.Host.Log);
        FrontendLinks.Open(game.Host, links.ThisGameStorePage, "store page");

        Assert.Empty(game.Device.OpenedUrls);
        Assert.Contains(game.Host.LogLines(), line => line.StartsWith("links: cannot read", StringComparison.Ordinal));
        Assert.Contains(game.Host.LogLines(), line => line.Contains("no address is configured for the store page", StringComparison.Ordinal));
    }

    [Fact]
    public void The_back_buttons_navigate_and_offer_only_their_own_interstitials()
    {
        using var game = FrontendFixture.Recording();
        // Two switches are turned on: the general one and the one for the mode panel's back
        // button. The level panel's back button has its own gate, which is left alone.
        AdsFixture.SetSwitch("AllAds", true);
        AdsFixture.SetSwitch("ModeBackInt", true);
        game.Host.Store.WriteInt("once", 1);
        game.Enter("Mainmenu");
        game.Click("start2");
        game.Click("missionmode");
        game.Click("levelback");
        Assert.True(game.ActiveInHierarchy("modepnll"));
        // Going back from the levels hides the banner but asks for no interstitial.
        Assert.Equal(["HideBanner(2)"], AdService.Instance.Calls);

        game.Click("modeback");
        Assert.True(game.ActiveInHierarchy("Minpanel"));
        Assert.True(game.ActiveInHierarchy("mainmenup"));
        // The list of calls keeps growing, so the earlier banner call is still in front and the
        // interstitial is the one new entry from the second back button.
        Assert.Equal(["HideBanner(2)", "ShowInterstitial()"], AdService.Instance.Calls);
    }
}
