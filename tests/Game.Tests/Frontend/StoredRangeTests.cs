/*
 * Puts values at or beyond their limits into the store, then opens the page or calls the helper
 * that reads them: the profile picture index, the wallet, the coin tally and the daily reward's
 * day count. Each page test checks both what is shown and what is still stored, since reading must
 * clamp without writing. A player's action then follows and has to leave a valid value behind.
 */
using SkyLance.Game.Frontend;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>
/// Stored values past the ends of their range, as a hand-edited or long-played store holds them: each is read into
/// range, and none is written over until the player changes it.
/// </summary>
public sealed class StoredRangeTests : GameStaticsTest
{
    [Theory]
    [InlineData(99, 5)]
    [InlineData(-1, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(3, 3)]
    public void A_stored_picture_index_out_of_range_shows_the_nearest_picture_and_stays_stored_with_the_flag(int stored, int shown)
    {
        using var game = ProfileMenu.Open((SavedKeys.Profile, stored), (SavedKeys.Falg, 4));
        game.Frames(3);

        var profile = game.Profile();
        Assert.Equal(0, game.Host.ErrorCount);
        Assert.Same(ProfilePictures.All[shown], profile.MenuProfileImage.Picture);
        Assert.Equal([shown], profile.PRE_FACE.Shown());
        // The fallback of -7 matches none of the stored values, so a key that had been deleted
        // could not pass as unchanged.
        Assert.Equal(stored, game.Host.Store.ReadInt(SavedKeys.Profile, -7));
        Assert.Equal(4, game.Host.Store.ReadInt(SavedKeys.Falg, -7));

        game.Click("charselct2");
        game.Frames(1);
        Assert.Equal(2, game.Host.Store.ReadInt(SavedKeys.Profile, -7));
    }

    /// <summary>
    /// The sum must stop at the limit and not wrap round: int.MaxValue - 10 plus 50 would pass the
    /// end by 40, so the balance is int.MaxValue. A balance may go below zero, as 100 - 600 = -500
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 50, int.MaxValue)]
    [InlineData(int.MaxValue - 10, 50, int.MaxValue)]
    [InlineData(int.MinValue, -600, int.MinValue)]
    [InlineData(100, -600, -500)]
    [InlineData(100, 50, 150)]
    public void The_wallet_stops_at_the_ends_of_the_integer_range(int stored, int amount, int balance)
    {
        using var game = FrontendFixture.Recording();
        game.Host.Store.WriteInt(SavedKeys.TotalScore, stored);

        Assert.Equal(balance, Wallet.Add(game.Host.Store, amount));
        Assert.Equal(balance, Wallet.Coins(game.Host.Store));
    }

    [Fact]
    public void A_claim_on_a_full_wallet_and_tally_keeps_both_at_the_largest_integer()
    {
        using var game = FrontendFixture.Recording();
        game.Host.Store.WriteInt(SavedKeys.TotalScore, int.MaxValue);
        game.Host.Store.WriteInt(SavedKeys.Coins, int.MaxValue);
        game.SetClock(DailyRewardSteps.Morning);
        game.OpenDailyReward();

        game.Claim();

        Assert.Equal(int.MaxValue, game.Read(SavedKeys.TotalScore));
        Assert.Equal(int.MaxValue, game.Read(SavedKeys.Coins));
        // The day still moves on from 0 to 1, which shows that the claim went through although
        // neither total could grow.
        Assert.Equal(1, game.Read(SavedKeys.CurrentDay));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-1000)]
    [InlineData(int.MinValue)]
    public void A_negative_day_count_is_read_as_no_claim_yet_and_left_stored_until_the_claim(int stored)
    {
        using var game = FrontendFixture.Recording();
        game.Host.Store.WriteInt(SavedKeys.CurrentDay, stored);
        game.SetClock(DailyRewardSteps.Morning);
        game.OpenDailyReward();

        Assert.Equal(0, game.Highlighted());
        Assert.Equal(stored, game.Read(SavedKeys.CurrentDay));
        game.Claim();

        Assert.Equal(DailyRewardSystem.Amount(0), game.Read(SavedKeys.TotalScore));
        // The claim counts from the clamped 0 and not from the stored number: adding one to a
        // stored -1 would give 0 here, not 1.
        Assert.Equal(1, game.Read(SavedKeys.CurrentDay));
    }

    [Fact]
    public void The_claim_of_the_last_possible_day_pays_the_largest_integer_and_the_count_stays_there()
    {
        Assert.Equal(int.MaxValue, DailyRewardSystem.Amount(int.MaxValue));
        Assert.Equal(int.MaxValue, SavedCount.Add(int.MaxValue, 1));
    }
}
