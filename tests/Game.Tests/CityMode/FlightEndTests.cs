/*
 * Plays a city flight to its end by acting on the helicopter's flight model directly, then watches
 * the crash panel and its title. Each test first checks that the panel is still hidden, so one
 * shown too early fails as well as one that never comes.
 */
using SkyLance.Engine.UI;
using SkyLance.FlightKit;
using SkyLance.Game.Level;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.CityMode;

/// <summary>How a city flight ends short of the pad: a wreck, or a dry tank on the ground, each with the crash panel a moment later.</summary>
public sealed class FlightEndTests : GameStaticsTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void A_wreck_brings_up_the_crash_panel_2_5_s_after_the_explosion_though_it_is_never_taken_away(int level)
    {
        var game = CityModeFixture.Start(level);
        game.Advance(1);
        var flight = game.CityHelicopter.GetComponent<FlightModel>()!;

        flight.Explode();
        // Brackets the delay: the panel must be hidden 0.2 s before it is due and showing 0.1 s
        // after.
        game.Advance(LevelControls.CrashPanelSeconds - 0.2);
        Assert.False(game.ActiveSelf("crashPanel"));
        game.Advance(0.3);

        Assert.True(game.ActiveSelf("crashPanel"));
        Assert.Equal(CrashNotice.WreckTitle, Title(game));
        Assert.True(game.CityHelicopter.IsAlive);
    }

    [Fact]
    public void A_dry_tank_lets_the_helicopter_down_whole_and_then_says_out_of_fuel()
    {
        var game = CityModeFixture.Start(level: 2);
        game.Advance(1);
        var flight = game.CityHelicopter.GetComponent<FlightModel>()!;
        flight.Override = new FlightInput(1f, 0f, 0f, 0f);
        game.Advance(3);
        // The override replaces the pilot's input until it is set again, so it goes back to
        // neutral before the tank is emptied.
        flight.Override = FlightInput.Neutral;

        flight.Tank!.Fuel = 0f;
        // An empty tank alone must not raise the panel, so three seconds pass before the wait of
        // up to 30 s for the descent to end.
        game.Advance(3);
        Assert.False(game.ActiveSelf("crashPanel"));
        game.AdvanceUntil(() => game.ActiveSelf("crashPanel"), seconds: 30);

        Assert.False(flight.IsDestroyed);
        Assert.Equal(CrashNotice.OutOfFuelTitle, Title(game));
        Assert.True(game.ClickProblem("crashrestart") == null, "the crash panel's restart is not reachable");
    }

    private static string Title(CityModeFixture game) => game.Find("crashPaneltitle").GetComponent<Text>()!.Content;
}
