/*
 * Finishes level 2 twice in one game and compares the reward and bonus on the panel with the
 * growth of the stored wallet. The second win starts from the 500 of the first, so a total that
 * ignored the old balance would fail.
 */
using SkyLance.Engine.UI;
using SkyLance.Game.Ads;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.GameplayScene;

/// <summary>The figures on the complete panel of the real scene against what the wallet does.</summary>
public sealed class CompletePanelTests : GameStaticsTest
{
    [Fact]
    public void The_reward_and_the_bonus_on_the_complete_panel_add_up_to_what_the_wallet_grows_by()
    {
        CallAds.PartTwoRewarded = true;
        var game = GameplayFixture.Start(level: 2, helicopter: 4);
        Complete(game);
        game.Manager.restart();
        // The restart takes effect after a delay, and this wait carries the game past it.
        game.Advance(1.6);
        var before = game.Wallet;
        Assert.Equal(500, before);

        Complete(game);
        // The total still shows the old balance when the panel appears; 2.2 seconds later it is
        // 500 + 200 + 300 = 1000.
        Assert.Equal(before.ToString(), Shown(game, "totalScore"));
        game.Advance(2.2);

        Assert.Equal(["REWARD", "BONUS", "COINS"], new[] { "levelRewardcaption", "bonusScorecaption", "totalScorecaption" }.Select(name => Shown(game, name)));
        var reward = int.Parse(Shown(game, "levelReward"));
        var bonus = int.Parse(Shown(game, "bonusScore"));
        Assert.Equal((200, 300), (reward, bonus));
        Assert.Equal(before + reward + bonus, game.Wallet);
        Assert.Equal(game.Wallet.ToString(), Shown(game, "totalScore"));
    }

    private static void Complete(GameplayFixture game)
    {
        game.Advance(0.5);
        game.Manager.skipcutscenes();
        TestPilot.FlyToTheEnding(game, level: 2);
        game.AdvanceUntil(() => game.Play.completepnl.ActiveSelf, seconds: 15);
    }

    private static string Shown(GameplayFixture game, string name) => game.Find(name).GetComponent<Text>()!.Content;
}
