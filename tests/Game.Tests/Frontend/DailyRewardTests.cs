/*
 * Drives the daily reward dialog through claims at chosen clock times and checks what reaches the
 * store and the screen. Time moves only when a test sets the device clock, and the dialog shows
 * the change after a frame or after being opened again. A claim adds the same amount to two stored
 * sums, Coins and TotalScore, and raises CurrentDay, from which the next amount and tile follow.
 * Some tests call ClaimReward directly to get past the disabled button, so the waiting rule is
 * checked in the method as well. The last test compares the panel's fields with the scene objects
 * by name.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>Claiming the daily reward: what each claim pays into the wallet, the tiles, and the 24-hour wait.</summary>
public sealed class DailyRewardTests : GameStaticsTest
{
    [Fact]
    public void A_fresh_store_opens_on_day_one_and_the_first_claim_pays_50_into_the_wallet_and_the_tally()
    {
        using var game = FrontendFixture.Recording();
        game.SetClock(DailyRewardSteps.Morning);
        game.OpenDailyReward();

        Assert.Equal("Claim Now!", game.Countdown());
        Assert.True(game.ClaimOffered());
        Assert.Equal(0, game.Highlighted());
        Assert.Equal(DailyRewardSteps.Tiles, game.Panel().days.Count);
        for (var day = 0; day < DailyRewardSteps.Tiles; day++)
        {
            // The seven tiles read 50, 75, 100 and so on up to 50 + 25 * 6 = 200.
            Assert.Equal((50 + 25 * day).ToString(), game.Find($"days{day}amount").GetComponent<Text>()!.Content);
            Assert.False(game.Find($"days{day}").GetComponent<Button>()!.Interactable);
        }

        game.Claim();

        Assert.Equal(50, game.Read(SavedKeys.Coins));
        Assert.Equal(50, game.Read(SavedKeys.TotalScore));
        Assert.Equal("50", game.TopBarCoins());
        Assert.Equal(1, game.Read(SavedKeys.CurrentDay));
        Assert.Equal("2026-12-23T07:05:09", game.Host.Store.ReadString(SavedKeys.LastClaimedTime, ""));
        // CurrentDay is already 1, yet tile 0 stays lit: while the player waits, the highlight is
        // on the day just claimed, and it moves on only when the next reward is due.
        Assert.Equal(0, game.Highlighted());
        Assert.False(game.ClaimOffered());
        game.SetClock(DailyRewardSteps.Morning.AddSeconds(1));
        game.Frames(1);
        Assert.Equal("Next reward in: 23:59:59", game.Countdown());
    }

    // A player who comes back every morning: after the n-th claim, what it paid, the running sums on top of a
    // wallet that levels had already filled, the tile shown while waiting, and the one shown on the next morning.
    [Theory]
    [InlineData(1, 50, 50, 0, 1)]
    [InlineData(2, 75, 125, 1, 2)]
    [InlineData(3, 100, 225, 2, 3)]
    [InlineData(6, 175, 675, 5, 6)]
    [InlineData(7, 200, 875, 6, null)]
    [InlineData(8, 225, 1100, null, null)]
    [InlineData(9, 250, 1350, null, null)]
    public void Each_daily_claim_pays_25_more_than_the_last_and_the_tiles_end_after_the_seventh(
        int claims, int lastPaid, int total, int? waitingTile, int? nextMorningTile)
    {
        using var game = FrontendFixture.Recording();
        // Only TotalScore is seeded, so the two sums must differ by 1000 from here on; a claim
        // that copied one into the other would be caught.
        game.Host.Store.WriteInt(SavedKeys.TotalScore, 1000);
        for (var day = 0; day < claims; day++)
        {
            // Each round is exactly 24 hours after the one before, the earliest moment a claim is
            // due. For three claims the sum is 50 + 75 + 100 = 225.
            game.SetClock(DailyRewardSteps.Morning.AddDays(day));
            game.OpenDailyReward();
            game.Claim();
        }

        Assert.Equal(total, game.Read(SavedKeys.Coins));
        Assert.Equal(1000 + total, game.Read(SavedKeys.TotalScore));
        Assert.Equal((1000 + total).ToString(), game.TopBarCoins());
        Assert.Equal(claims, game.Read(SavedKeys.CurrentDay));
        Assert.Equal(waitingTile, game.Highlighted());

        // The clock still stands at the last claim, so one day more makes the next reward due.
        game.SetClock(game.Clock().AddDays(1));
        game.OpenDailyReward();
        Assert.Equal(nextMorningTile, game.Highlighted());
        Assert.Equal("Claim Now!", game.Countdown());
        game.Claim();
        // After three claims, for example, the fourth brings 225 + 100 + 25 = 350. Past the
        // seventh day the amount keeps growing although no tile is lit.
        Assert.Equal(total + lastPaid + 25, game.Read(SavedKeys.Coins));
    }

    // The clock after a claim, as an offset from it: whether the next reward is due and what the dialog says.
    // Whole days of a wait are not shown, so a clock set back shows only the time within the day.
    [Theory]
    [InlineData("1.00:00:00", true, "Claim Now!")]
    [InlineData("23:59:59", false, "Next reward in: 00:00:01")]
    [InlineData("07:05:09", false, "Next reward in: 16:54:51")]
    [InlineData("3.00:00:00", true, "Claim Now!")]
    [InlineData("-2.00:00:00", false, "Next reward in: 00:00:00")]
    [InlineData("-1.16:54:51", false, "Next reward in: 16:54:51")]
    public void The_next_reward_is_due_exactly_24_hours_after_a_claim(string sinceClaim, bool due, string shown)
    {
        using var game = FrontendFixture.Recording();
        game.SetClock(DailyRewardSteps.Morning);
        game.OpenDailyReward();
        game.Claim();

        // A negative offset sets the clock before the claim and lengthens the wait. With
        // -1.16:54:51 the wait is 24 hours plus 40:54:51, which is 2 days and 16:54:51, and only
        // the part within the day is shown.
        game.SetClock(DailyRewardSteps.Morning + TimeSpan.Parse(sinceClaim));
        game.Frames(1);

        Assert.Equal(shown, game.Countdown());
        Assert.Equal(due, game.ClaimOffered());
        // Called on the panel and not through the button, which is disabled during the wait, so
        // the method itself has to refuse an early claim. When due, it adds 75 to the first 50.
        game.Panel().ClaimReward();
        Assert.Equal(due ? 125 : 50, game.Read(SavedKeys.Coins));
        Assert.Equal(due ? 2 : 1, game.Read(SavedKeys.CurrentDay));
    }

    [Fact]
    public void Two_claims_in_the_same_second_pay_once()
    {
        using var game = FrontendFixture.Recording();
        game.SetClock(DailyRewardSteps.Morning.AddMilliseconds(100));
        game.OpenDailyReward();
        // Plain Click leaves out the extra frame that Claim runs, so the button must already
        // refuse a second press before that frame.
        game.Click("claimButton");

        Assert.Contains("not interactable", game.ClickProblem("claimButton"));
        // Still 07:05:09, but 800 milliseconds later, so the second call arrives at a different
        // instant within the same second.
        game.SetClock(DailyRewardSteps.Morning.AddMilliseconds(900));
        game.Panel().ClaimReward();
        game.Frames(1);

        Assert.Equal(50, game.Read(SavedKeys.Coins));
        Assert.Equal(50, game.Read(SavedKeys.TotalScore));
        Assert.Equal(1, game.Read(SavedKeys.CurrentDay));
    }

    [Fact]
    public void Every_field_of_the_dialog_holds_the_objects_named_after_it()
    {
        using var game = FrontendFixture.Recording();
        game.OpenDailyReward();
        var panel = game.Panel();
        // Reflection finds each public instance field, inherited ones included. The expected count
        // makes a newly added field fail here until someone has looked at it and updated the
        // number.
        var fields = typeof(DailyRewardSystem).GetFields(BindingFlags.Public | BindingFlags.Instance);
        Assert.Equal(4, fields.Length);

        foreach (var field in fields)
        {
            switch (field.GetValue(panel))
            {
                // A field left null matches neither the component nor the list case and ends in
                // the default branch, which fails with the field's name.
                case Component single:
                    Assert.Same(game.Find(field.Name), single.Owner);
                    break;
                case IList list:
                    Assert.Equal(DailyRewardSteps.Tiles, list.Count);
                    for (var i = 0; i < list.Count; i++)
                    {
                        // Lists may hold components or scene objects. A component is compared
                        // through the object that owns it, and an item of another type fails the
                        // cast.
                        var item = list[i] is Component part ? part.Owner : (SceneObject)list[i]!;
                        // The index is appended to the field name, so the items of days must be
                        // the objects days0 to days6.
                        Assert.Same(game.Find(field.Name + i.ToString(CultureInfo.InvariantCulture)), item);
                    }
                    break;
                default:
                    Assert.Fail($"field {field.Name} holds nothing the dialog built");
                    break;
            }
        }
    }
}
