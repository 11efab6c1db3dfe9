using SkyLance.Game.City;
using SkyLance.Game.Frontend;
using SkyLance.Game.Level;
using SkyLance.Game.Scenes;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.CityMode;

/// <summary>
/// The ten city levels in one run, each started from the menu's city level buttons and won through its own
/// triggers: every ring in order, then the finish pad, then home from the complete panel.
/// </summary>
public sealed class CityPlaythroughTests : GameStaticsTest
{
    /// <summary>The level's 200 and the 300 the complete panel's wallet counter pays in when it starts.</summary>
    private const int PaidPerLevel = 500;

    [Fact]
    public void All_ten_city_levels_are_won_from_the_menu_through_their_rings_and_finish_each_paying_and_unlocking_the_next()
    {
        var game = CityModeFixture.AtTheMenu();
        game.Host.Store.WriteInt("once", 1);
        game.Host.Store.WriteInt("level10", 1);
        game.Enter(SceneNames.Mainmenu);
        game.Click("start2");

        for (var level = 0; level <= ModeLevels.Last; level++)
        {
            Assert.Equal(PaidPerLevel * level, game.Wallet);
            if (level > 0) Assert.False(game.Find("locklevels1" + (level - 1)).ActiveSelf, $"city level {level + 1} is still locked");
            game.Click("citymode");
            game.Click("citylevel" + level);
            game.AdvanceUntil(() => game.Host.SceneName == SceneNames.GameplayMode2, seconds: 3.2);
            game.Frames(1);
            Assert.Equal(level, Mainmenu.levelNo2);

            foreach (var ring in game.Rings(level))
            {
                game.FlyInto(ring);
                Assert.False(ring.IsAlive, $"{ring.Name} was not taken");
            }
            game.Frames(2);
            game.FlyInto(game.Find("finish" + level));
            game.AdvanceUntil(() => game.Rules.cmp.ActiveSelf, seconds: 8.5);
            game.Advance(1.2);

            Assert.Equal(PaidPerLevel * (level + 1), game.Wallet);
            if (level < ModeLevels.Last) Assert.Equal(1, game.Host.Store.ReadInt("lvl" + (level + 1), 0));
            game.Click("home");
            game.AdvanceUntil(() => game.Host.SceneName == SceneNames.Mainmenu, seconds: 3.2);
            game.Frames(2);
            Assert.True(game.ActiveInHierarchy("modepnll"), "coming home from a city level opens the modes");
        }

        for (var n = 1; n <= 9; n++) Assert.Equal(1, game.Host.Store.ReadInt("lvl" + n, 0));
    }
}
