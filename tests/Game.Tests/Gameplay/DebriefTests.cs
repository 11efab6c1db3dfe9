/*
 * Flies whole levels in both modes and compares the complete panel's text and stars with what the
 * store then holds. A mission flight skips its cutscene, waits, takes damage and is flown to its
 * ending by TestPilot; a city flight passes through its rings and then the finish. The waits set
 * the flight time, so they decide which side of the par or of the older best a flight falls on.
 * Results are read only once the panel is up.
 */
using SkyLance.Engine.UI;
using SkyLance.FlightKit;
using SkyLance.Game.Ads;
using SkyLance.Game.Level;
using SkyLance.Game.Scenes.Levels;
using SkyLance.Game.State;
using SkyLance.Game.Tests.CityMode;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.GameplayScene;

/// <summary>
/// The complete panel's debrief in both modes: the flight's figures, one to three stars by the level's par, and the
/// best time and stars kept per level, each on its own; the payment stays the completion step's.
/// </summary>
public sealed class DebriefTests : GameStaticsTest
{
    private const int Level = 2;

    /// <summary>Seconds waited in play before flying, hull lost on the way, and the stars that earns.</summary>
    public static TheoryData<double, float, int> Flights()
    {
        var par = MissionLevels.Pars[Level];
        return new()
        {
            { 1, 0, 3 },
            { par.Seconds + 5, 0, 2 },
            { 1, par.HullLost + 5, 2 },
            { par.Seconds + 5, par.HullLost + 5, 1 },
        };
    }

    [Theory]
    [MemberData(nameof(Flights))]
    public void A_mission_flight_earns_its_stars_by_the_level_par_and_shows_its_figures(double wait, float damage, int stars)
    {
        var game = GameplayFixture.Start(Level);
        Skip(game);
        // Read before the flight, so that the check below sees the whole payment: exactly one
        // LevelPay.Reward, whatever the stars.
        var wallet = game.Wallet;
        game.Advance(wait);
        game.Helicopter.GetComponent<HullIntegrity>()!.TakeDamage(damage);
        TestPilot.FlyToTheEnding(game, Level);
        game.AdvanceUntil(() => game.Play.completepnl.ActiveSelf, seconds: 15);
        game.Frames(1);

        Assert.Equal(stars, game.Host.Store.ReadInt(SavedKeys.StarsMission(Level), 0));
        var best = game.Host.Store.ReadFloat(SavedKeys.BestMission(Level), 0);
        // The time starts with the hand-over and includes the wait; TestPilot's own flying may add
        // up to 3 seconds.
        Assert.InRange(best, wait, wait + 3);
        Assert.Equal(wallet + LevelPay.Reward, game.Wallet);
        var figures = game.Find("debrieffigures").GetComponent<Text>()!.Content;
        Assert.Contains($"HULL LOST {damage:0}", figures);
        Assert.Contains("PICKUPS 2/", figures);
        // A star counts as lit by its colour alone, so all the star objects must exist even when
        // only one is earned.
        var lit = Enumerable.Range(0, LevelPar.MostStars).Count(i => game.Find("star" + i).GetComponent<Image>()!.Color.Equals(Scenes.MenuStyle.Gold));
        Assert.Equal(stars, lit);
    }

    [Fact]
    public void A_slower_flight_with_more_stars_keeps_the_older_best_time()
    {
        var game = GameplayFixture.Start(Level);
        game.Host.Store.WriteFloat(SavedKeys.BestMission(Level), 1.5f);
        game.Host.Store.WriteInt(SavedKeys.StarsMission(Level), 1);
        Skip(game);
        // Waiting 2 seconds makes this flight slower than the stored 1.5, yet it stays within par
        // and earns 3 stars against the stored 1. Time and stars must therefore be compared
        // separately.
        game.Advance(2);
        TestPilot.FlyToTheEnding(game, Level);
        game.AdvanceUntil(() => game.Play.completepnl.ActiveSelf, seconds: 15);

        Assert.Equal(1.5f, game.Host.Store.ReadFloat(SavedKeys.BestMission(Level), 0));
        Assert.Equal(3, game.Host.Store.ReadInt(SavedKeys.StarsMission(Level), 0));
        // The clock shows whole seconds, and 1.5 appears as 0:02.
        Assert.Contains("BEST 0:02", game.Find("debrieffigures").GetComponent<Text>()!.Content);
    }

    [Fact]
    public void A_city_level_keeps_its_own_best_time_and_stars()
    {
        var game = CityModeFixture.Start(level: 0);
        game.AdvanceUntil(() => game.City.canverp[0].ActiveSelf, seconds: 2);
        game.Advance(3);
        foreach (var ring in game.Rings(0)) game.FlyInto(ring);
        game.Frames(2);
        game.FlyInto(game.Find("finish0"));
        game.AdvanceUntil(() => game.Rules.cmp.ActiveSelf, seconds: 9);

        Assert.InRange(game.Host.Store.ReadFloat(SavedKeys.BestCity(0), 0), 3, 6);
        Assert.Equal(3, game.Host.Store.ReadInt(SavedKeys.StarsCity(0), 0));
        // Mission level 0 shares its index with this city level, so a shared key would show up
        // here as 3 stars.
        Assert.Equal(0, game.Host.Store.ReadInt(SavedKeys.StarsMission(0), 0));
    }

    /// <summary>
    /// Differences are rounded to a tenth before the sign is chosen: 65.04 and 64.96 against 65 are
    /// both 0.04 away and show as a bare 0.0, with no plus or minus.
    /// </summary>
    public static TheoryData<float, float?, string> AgainstTheBest => new()
    {
        { 61.8f, 65f, "  -3.2 s" },
        { 66.5f, 65f, "  +1.5 s" },
        { 65.04f, 65f, "  0.0 s" },
        { 64.96f, 65f, "  0.0 s" },
        { 40f, null, "" },
    };

    [Theory]
    [MemberData(nameof(AgainstTheBest))]
    public void The_time_against_the_best_is_signed_to_a_tenth_and_absent_on_a_first_win(float seconds, float? best, string shown) =>
        Assert.Equal(shown, LevelDebrief.AgainstBest(seconds, best));

    [Fact]
    public void A_city_flight_is_measured_against_the_best_before_it_even_when_it_beats_it()
    {
        var game = CityModeFixture.Start(level: 0);
        game.Host.Store.WriteFloat(SavedKeys.BestCity(0), 30f);
        game.AdvanceUntil(() => game.City.canverp[0].ActiveSelf, seconds: 2);
        game.Advance(3);
        foreach (var ring in game.Rings(0)) game.FlyInto(ring);
        game.Frames(2);
        game.FlyInto(game.Find("finish0"));
        game.AdvanceUntil(() => game.Rules.cmp.ActiveSelf, seconds: 9);
        var figures = game.Find("debrieffigures").GetComponent<Text>()!;
        var first = figures.Content;
        // The flight beat 30 seconds, so the stored best is now this flight's own time. Measured
        // against that, the difference would read 0.0.
        var seconds = game.Host.Store.ReadFloat(SavedKeys.BestCity(0), 0);

        Assert.Contains("TIME " + LevelDebrief.Clock(seconds) + LevelDebrief.AgainstBest(seconds, 30f) + "   BEST", first);
        // A flight of 3 to 6 seconds against 30 is between 27 and 24 seconds faster, so the figure
        // starts with -2.
        Assert.Contains(" -2", first);
        var panel = game.Rules.cmp;
        // Showing the panel again must not work the figures out afresh, as the best in the store
        // has changed since the first showing.
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal(first, figures.Content);
    }

    private static void Skip(GameplayFixture game)
    {
        // The flag is static, so it is raised for this call alone and lowered before the next
        // frame runs.
        CallAds.PartTwoRewarded = true;
        game.Manager.skipcutscenes();
        CallAds.PartTwoRewarded = false;
        game.Frames(1);
    }
}
