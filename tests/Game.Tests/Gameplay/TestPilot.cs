using SkyLance.Engine.Input;
using SkyLance.Game.Mission;

namespace SkyLance.Game.Tests.GameplayScene;

/// <summary>How a test pilot flies a level of the real scene from the hand-over to its ending, through its own triggers.</summary>
internal static class TestPilot
{
    /// <summary>The route's crates, the tower interlude, the fire and the water or the landing pad: after this the level's ending runs.</summary>
    public static void FlyToTheEnding(GameplayFixture game, int level)
    {
        foreach (var crate in game.FindAll($"crate{level}_"))
        {
            game.MoveTo(crate);
            Assert.False(crate.IsAlive);
        }
        if (level == 1) FlyTheInterlude(game);
        if (level is 3 or 7) FightTheFire(game, level);
        else game.MoveTo(game.Manager.finshpoint[level]);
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
