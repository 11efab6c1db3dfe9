/*
 * Plays the whole game through in a single host, so that score, level keys and statics build up
 * from level to level as they would for a player. Each pass waits for the helicopter, finishes the
 * level, checks the store and uses Next to load the following one.
 */
using System.Numerics;
using SkyLance.Game.Frontend;
using SkyLance.Game.Level;
using SkyLance.Game.Mission;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Mission;

/// <summary>All ten levels in one run, each through its own ending, moving on with the complete panel's next button.</summary>
public sealed class PlaythroughTests : GameStaticsTest
{
    [Fact]
    public void Ten_levels_in_a_row_pay_200_each_store_every_level_key_and_end_in_the_menu()
    {
        var game = MissionFixture.Start(level: 0, helicopter: 1);

        for (var level = 0; level <= ModeLevels.Last; level++)
        {
            Assert.Equal(level, Mainmenu.levelNo);
            game.AdvanceUntil(() => game.Helicopter.ActiveSelf, seconds: 35);
            // Levels 3 and 7 end by putting out a fire: the helicopter is moved into the fire
            // volume and three water units are released there. The others end on touching a finish
            // volume.
            if (level is 3 or 7)
            {
                game.FlyInto(game.Volume("fire", "tagfire1", new Vector3(0, 10, 300)));
                game.Release("water1", 3);
            }
            else
            {
                game.FlyInto(game.Volume("finish", "finish", new Vector3(0, 10, 300)));
            }
            game.AdvanceUntil(() => game.ActiveSelf("completepnl"), seconds: 22);
            Assert.Equal(200 * (level + 1), game.Host.Store.ReadInt("TotalScore", 0));
            Assert.Equal(1, game.Host.Store.ReadInt("level" + (level + 1), 0));
            // Keys count from 1, so finishing level 0 stores level1 while level2 must still be
            // unset: no level is stored ahead of time.
            Assert.Equal(0, game.Host.Store.ReadInt("level" + (level + 2), 0));

            game.Manager.Next();
            // Just past Next's wait of 3 seconds, so the next pass starts in the newly loaded
            // scene.
            game.Advance(3.05);
        }

        Assert.Equal("Mainmenu", game.Host.SceneName);
        Assert.True(Gamemanager.profilee);
        Assert.Equal(9, Mainmenu.levelNo);
    }
}
