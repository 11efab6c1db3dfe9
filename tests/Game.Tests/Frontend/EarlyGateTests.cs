using SkyLance.Engine.Automation;
using SkyLance.Game.Ads;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>
/// A handler that asks for an advertisement before the CallAds object has started (a script's first line runs before
/// the first frame, where that start happens): one log line, no advertisement, and the handler's own work goes on.
/// </summary>
public sealed class EarlyGateTests : GameStaticsTest
{
    private const string Skipped = "asked for an advertisement before the CallAds object started; it is skipped";

    [Theory]
    [InlineData("levelfuntion 0", "Mainmenu.levelfuntion", "Gameplay")]
    [InlineData("levelfuntion2 0", "Mainmenu.levelfuntion2", "GameplayMode2")]
    [InlineData("ModeBack", "Mainmenu.ModeBack", "Mainmenu")]
    public void A_menu_button_in_the_first_frame_logs_once_and_its_handler_goes_on(string call, string asker, string sceneAfter)
    {
        using var game = FrontendFixture.WithSimulatedAds();
        game.Host.LoadSceneNow("Mainmenu");
        var script = new ScriptRunner(game.Host, ScriptParser.Parse([$"call Mainmenu {call}", "wait 3.5"]), new ScriptServices());

        while (!script.IsFinished)
        {
            script.Advance();
            game.Host.Frames(1);
        }

        Assert.Equal([$"ads: {asker} {Skipped}"], game.Host.LogLines().Where(line => line.Contains(Skipped)));
        Assert.Equal(sceneAfter, game.Host.SceneName);
        Assert.NotNull(CallAds.instance);
    }

    [Fact]
    public void A_completion_panel_that_comes_up_before_the_advertising_object_started_asks_for_nothing()
    {
        var host = GameTestHost.Create();
        var service = host.AddRoot<AdService>("AdService", s => s.Network = new RecordingAdNetwork());

        host.AddRoot<Completeads>("completepnl");

        Assert.Equal([$"ads: Completeads.OnEnable {Skipped}"], host.LogLines());
        Assert.Empty(service.Calls);
    }
}
