/*
 * Compares where helicopters stand in the story's shots with the scene's own markers. One test
 * waits through the opening's first two parts to see the ready helicopter; the other skips to
 * play, lets TestPilot finish the level and looks at the landing place.
 */
using System.Numerics;
using SkyLance.Game.Mission;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.GameplayScene;

/// <summary>The story's shots show what their captions say: the helicopter ready on its pad, and where it landed.</summary>
public sealed class StoryShotTests : GameStaticsTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_ready_shot_shows_the_chosen_helicopter_on_the_start_pad(int helicopter)
    {
        var game = GameplayFixture.Start(level: 0, helicopter);
        var parts = Gamemanager.FirstLevelParts;
        // The first two parts plus one second lands inside the third part, where the ready shot is
        // shown.
        game.Advance(parts[0] + parts[1] + 1);

        var ready = game.Find("readyhelicopter" + helicopter);
        Assert.True(ready.ActiveInHierarchy);
        Assert.InRange(Vector3.Distance(ready.Transform.Position, game.Manager.starposs[0].Transform.Position), 0, 0.5f);
        // The remainder wraps the neighbour's index: 3 gives 4, and 4 would give 0.
        Assert.False(game.Find("readyhelicopter" + (helicopter + 1) % 5).ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void The_end_shot_shows_the_helicopter_where_it_landed(int level)
    {
        var game = GameplayFixture.Start(level);
        game.Advance(0.5);
        Game.Ads.CallAds.PartTwoRewarded = true;
        game.Manager.skipcutscenes();
        game.Frames(1);
        TestPilot.FlyToTheEnding(game, level);
        game.Advance(2);

        var landed = game.Helicopter.Transform.Position;
        var goal = game.Manager.finshpoint[level].Transform.Position;
        // Only X and Z are compared, so the helicopter's resting height above the goal does not
        // count.
        Assert.InRange(Vector2.Distance(new Vector2(landed.X, landed.Z), new Vector2(goal.X, goal.Z)), 0, 1f);
        // Rules out a helicopter that is still at, or back on, its start pad.
        Assert.True(Vector3.Distance(landed, game.Manager.starposs[level].Transform.Position) > 50);
    }
}
