/*
 * Runs each level through cutscene, play and ending, pausing in each phase and pressing home and
 * restart through real clicks. PauseThenLeave ends with the restart click and RestartAndSkip
 * begins by waiting for that reload, so the two must alternate in this order. A second test
 * compares canvas sort orders, which decide whether a panel lies over the captions.
 */
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Ads;
using SkyLance.Game.Level;
using SkyLance.Game.Mission;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.GameplayScene;

/// <summary>
/// Every level's three phases (cutscene, play, ending) in the real scene: what the interface shows in each, and the
/// pause panel's restart and home taking the click through the interface's hit test over whatever caption is up.
/// </summary>
public sealed class PausePhaseTests : GameStaticsTest
{
    private enum Phase
    {
        Cutscene,
        Play,
        Ending,
    }

    public static TheoryData<int> Levels => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void In_every_phase_the_pause_panel_comes_up_over_the_captions_and_restart_and_home_take_the_click(int level)
    {
        // The remainder spreads the five helicopters over the ten levels: level 7 flies helicopter
        // 2.
        var game = GameplayFixture.Start(level, helicopter: level % 5);
        game.Advance(1);
        PauseThenLeave(game, Phase.Cutscene);

        RestartAndSkip(game);
        PauseThenLeave(game, Phase.Play);

        RestartAndSkip(game);
        TestPilot.FlyToTheEnding(game, level);
        game.Advance(1);
        PauseThenLeave(game, Phase.Ending);
    }

    [Fact]
    public void Every_panel_the_player_must_reach_sorts_above_every_caption_and_hud_canvas()
    {
        var game = GameplayFixture.Start(level: 0);
        var panels = new List<SceneObject> { game.Manager.Pausepnl };
        panels.AddRange(game.Find("MissionControls").GetComponent<LevelControls>()!.MousePanels);
        panels.Add(game.Play.blackpnl);
        // Seeded at the opposite extremes so that the first canvas of each kind replaces the seed.
        var lowestPanel = int.MaxValue;
        var highestOther = int.MinValue;
        var captions = 0;
        foreach (var item in game.Host.Objects)
        {
            var canvas = item.GetComponent<Canvas>();
            if (canvas == null || item.Name == "AdOverlay") continue;
            if (panels.Contains(item)) lowestPanel = Math.Min(lowestPanel, canvas.SortOrder);
            else highestOther = Math.Max(highestOther, canvas.SortOrder);
            if (item.Name == "caption") captions++;
        }

        // Guards against an empty pass: if no captions were found, the comparison below would
        // prove little.
        Assert.True(captions > 10, $"only {captions} caption canvases were found");
        Assert.True(lowestPanel > highestOther, $"a panel sorts at {lowestPanel}, a caption or HUD canvas at {highestOther}");
        // A panel without a canvas is skipped by the loop above, so its absence has to be caught
        // here.
        Assert.All(panels, panel => Assert.NotNull(panel.GetComponent<Canvas>()));
        Assert.True(game.Manager.Pausepnl.GetComponent<Canvas>()!.SortOrder > game.Play.completepnl.GetComponent<Canvas>()!.SortOrder);
    }

    /// <summary>The restart pressed in the phase before reloads the level; the skip then starts play at once.</summary>
    private static void RestartAndSkip(GameplayFixture game)
    {
        // Kept from before the wait: a different manager afterwards proves that the level really
        // was reloaded.
        var manager = game.Manager;
        game.Advance(1.6);
        Assert.NotSame(manager, game.Manager);
        CallAds.PartTwoRewarded = true;
        // The skip button follows the flag from frame to frame, so it needs this frame before it
        // accepts the click.
        game.Frames(1);
        game.Click("skipbtnnn");
        Assert.True(game.Helicopter.ActiveSelf);
        game.Frames(1);
    }

    private static void PauseThenLeave(GameplayFixture game, Phase phase)
    {
        // Equality checks both directions: the HUD must be up in play and hidden in the cutscene
        // and the ending.
        Assert.Equal(phase == Phase.Play, game.ActiveInHierarchy("playhud"));
        Assert.Equal(phase == Phase.Cutscene, game.ActiveInHierarchy("skipbtnnn"));
        Assert.True(game.ActiveInHierarchy("pausebtn"));

        game.Click("pausebtn");
        Assert.True(game.Manager.Pausepnl.ActiveInHierarchy);
        Assert.Equal(0f, game.Host.MasterVolume);
        // Cleared first, so that finding it true after the click can only come from home having
        // run.
        Gamemanager.profilee = false;
        game.Click("homebtn");
        Assert.True(Gamemanager.profilee, $"home did not run in the {phase}");
        game.Click("restartbtn");
        Assert.Equal(1f, game.Host.MasterVolume);
    }
}
