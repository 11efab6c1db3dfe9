using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Game.Frontend;
using SkyLance.Game.Mission;
using SkyLance.Game.Scenes;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.GameplayScene;

/// <summary>
/// The ten levels of the real scene in one run, each won through its own triggers as a test pilot would fly it:
/// the route's crates, the tower interlude, the fire and the water drawn up over the river or lake, the landing pad.
/// </summary>
public sealed class MissionPlaythroughTests : GameStaticsTest
{
    [Fact]
    public void All_ten_levels_are_finished_through_their_triggers_paying_500_each_and_unlocking_city_mode()
    {
        var game = GameplayFixture.Start(level: 0, helicopter: 2);

        for (var level = 0; level <= Gamemanager.LastLevel; level++)
        {
            Assert.Equal(level, Mainmenu.levelNo);
            Assert.Equal(500 * level, game.Wallet);
            game.AdvanceUntil(() => game.Helicopter.ActiveSelf, seconds: 35);
            foreach (var crate in game.FindAll($"crate{level}_"))
            {
                game.MoveTo(crate);
                Assert.False(crate.IsAlive);
            }
            if (level == 1) FlyTheInterlude(game);
            if (level is 3 or 7) FightTheFire(game, level);
            else game.MoveTo(game.Manager.finshpoint[level]);
            game.AdvanceUntil(() => game.Play.completepnl.ActiveSelf, seconds: 22);
            game.Advance(2.2);

            Assert.Equal(500 * (level + 1), game.Wallet);
            Assert.Equal(1, game.Host.Store.ReadInt("level" + (level + 1), 0));
            game.Manager.Next();
            game.Advance(3.1);
        }

        Assert.Equal(GameScenes.Mainmenu, game.Host.SceneName);
        Assert.True(Gamemanager.profilee);
        game.Advance(1);
        Assert.True(game.Find("citymode").ActiveSelf);
        Assert.False(game.Find("citymodeAD").ActiveSelf);
    }

    private static void FlyTheInterlude(GameplayFixture game)
    {
        Assert.False(game.Manager.finshpoint[1].ActiveInHierarchy);
        game.MoveTo(game.Find("climbervolume"));
        game.Advance(8.2);
        Assert.True(game.Manager.chkpointon.ActiveSelf);
        Assert.False(game.Manager.charcton.ActiveSelf);
        Assert.True(game.Manager.finshpoint[1].ActiveInHierarchy);
    }

    private static void FightTheFire(GameplayFixture game, int level)
    {
        game.MoveTo(game.Manager.finshpoint[level]);
        Assert.True(game.Play.br.ActiveSelf && game.Play.btn.ActiveSelf);
        var source = game.Find("watersource" + level);
        var over = game.Host.CreateObject("hover");
        over.Transform.Position = source.Transform.Position + new System.Numerics.Vector3(0, 6, 0);
        var needed = level == 3 ? Gameplay.WaterUnitsToFill : Gameplay.BigWaterUnitsToFill;
        game.Keys.Hold(Key.B, 30);
        var giveUp = game.Host.Time.Now + 20;
        while (game.Play.materialcount1 < needed)
        {
            game.MoveTo(over);
            Assert.True(game.Host.Time.Now < giveUp, "the bucket never filled");
        }
        game.Keys.Release(Key.B);
        Assert.InRange(game.Play.progressBarfill1.FillAmount, 0.99f, 2f);
    }
}
