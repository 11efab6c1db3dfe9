using SkyLance.Game.Frontend;
using SkyLance.Game.Level;
using SkyLance.Game.Mission;
using SkyLance.Game.Scenes;
using SkyLance.Game.State;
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

        for (var level = 0; level <= ModeLevels.Last; level++)
        {
            Assert.Equal(level, Mainmenu.levelNo);
            Assert.Equal(500 * level, game.Wallet);
            game.AdvanceUntil(() => game.Helicopter.ActiveSelf, seconds: 35);
            TestPilot.FlyToTheEnding(game, level);
            game.AdvanceUntil(() => game.Play.completepnl.ActiveSelf, seconds: 22);
            game.Advance(2.2);

            Assert.Equal(500 * (level + 1), game.Wallet);
            Assert.Equal(1, game.Host.Store.ReadInt("level" + (level + 1), 0));
            game.Manager.Next();
            game.Advance(3.1);
        }

        Assert.Equal(SceneNames.Mainmenu, game.Host.SceneName);
        Assert.True(Gamemanager.profilee);
        game.Advance(1);
        Assert.True(game.Find("citymode").ActiveSelf);
        Assert.False(game.Find("citymodeAD").ActiveSelf);
    }
}
