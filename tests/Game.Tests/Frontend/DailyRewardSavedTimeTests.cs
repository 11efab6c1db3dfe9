/*
 * Feeds the daily reward dialog a last-claim time in a form other than its own: unreadable text, a
 * date in a culture's general format, or a claim made under another culture. Each test prepares
 * the store or makes a claim, sets the device clock, opens the dialog through the DailyRewardSteps
 * helpers and reads back countdown, tile and log. Keys are written before OpenDailyReward, because
 * that call enters the menu that reads them. InCulture wraps the steps that depend on the current
 * culture.
 */
using System.Globalization;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>Robustness: claim times the dialog did not write itself, from older saves, other cultures or a damaged store.</summary>
public sealed class DailyRewardSavedTimeTests : GameStaticsTest
{
    // A value that is no moment (a hand-edited or damaged store) counts as no claim: the reward is offered on the
    // day the counter says, and claiming it writes a readable time again.
    [Theory]
    [InlineData("next tuesday")]
    [InlineData("")]
    [InlineData("2026-02-30T07:05:09")]
    [InlineData("99999-01-01T00:00:00")]
    public void An_unreadable_claim_time_offers_the_reward_and_a_claim_repairs_it(string stored)
    {
        using var game = FrontendFixture.Recording();
        game.Host.Store.WriteInt(SavedKeys.Once, 1);
        game.Host.Store.WriteInt(SavedKeys.CurrentDay, 3);
        game.Host.Store.WriteString(SavedKeys.LastClaimedTime, stored);
        game.SetClock(DailyRewardSteps.Morning);
        game.OpenDailyReward();

        Assert.Equal("Claim Now!", game.Countdown());
        Assert.Equal(3, game.Highlighted());
        Assert.Contains(game.Host.LogLines(), line => line.Contains("daily reward") && line.Contains("cannot be read"));
        game.Claim();

        // The counter stood at 3, so the claim pays 50 + 25 * 3 = 125 into a tally that started at
        // 0.
        Assert.Equal(125, game.Read(SavedKeys.TotalScore));
        Assert.Equal("2026-12-23T07:05:09", game.Host.Store.ReadString(SavedKeys.LastClaimedTime, ""));
        game.SetClock(DailyRewardSteps.Morning.AddHours(3));
        game.OpenDailyReward();
        // 24 hours less the 3 that passed leaves 21, which can only be shown if the time written
        // by the claim is readable.
        Assert.Equal("Next reward in: 21:00:00", game.Countdown());
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    public void An_old_save_in_the_culture_s_general_form_keeps_its_countdown(string culture)
    {
        InCulture(culture, () =>
        {
            using var game = FrontendFixture.Recording();
            game.Host.Store.WriteInt(SavedKeys.Once, 1);
            game.Host.Store.WriteInt(SavedKeys.CurrentDay, 2);
            // Formatted inside InCulture, so the same moment is stored in a different field order
            // and with different separators for each culture.
            game.Host.Store.WriteString(SavedKeys.LastClaimedTime, DailyRewardSteps.Morning.ToString("G", CultureInfo.CurrentCulture));
            game.SetClock(DailyRewardSteps.Morning.AddHours(3));
            game.OpenDailyReward();

            Assert.Equal("Next reward in: 21:00:00", game.Countdown());
            Assert.False(game.ClaimOffered());
            // During the wait the tile is the one already claimed, one below the counter of 2.
            Assert.Equal(1, game.Highlighted());
            Assert.DoesNotContain(game.Host.LogLines(), line => line.Contains("daily reward"));
        });
    }

    [Fact]
    public void A_claim_made_in_one_culture_counts_down_after_the_player_switches_to_another()
    {
        using var game = FrontendFixture.Recording();
        game.SetClock(DailyRewardSteps.Morning);
        InCulture("de-DE", () =>
        {
            game.OpenDailyReward();
            game.Claim();
        });
        game.SetClock(DailyRewardSteps.Morning.AddHours(3));

        InCulture("en-US", game.OpenDailyReward);

        Assert.Equal("Next reward in: 21:00:00", game.Countdown());
        Assert.False(game.ClaimOffered());
    }

    /// <summary>
    /// Restores the culture in a finally block, since a failed assertion in the body throws and
    /// would otherwise leave the changed culture in place for later code on the thread.
    /// </summary>
    private static void InCulture(string culture, Action body)
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            body();
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
