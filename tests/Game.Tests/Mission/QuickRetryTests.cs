/*
 * Tests when a cutscene may be skipped for free. The seen mark lives in the settings store under a
 * key per level, so a second run gets it by being started on the first run's store, or the test
 * writes it directly. Whether play was reached is read from the manager's Controls object, and
 * whether a video was asked for from the ad call log.
 */
using SkyLance.Game.Ads;
using SkyLance.Game.Level;
using SkyLance.Game.Mission;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Mission;

/// <summary>
/// A cutscene watched to its end once is free to skip ever after, without the remote flag and without a video, and a
/// restart of such a level goes straight to play; the first viewing keeps the rewarded skip.
/// </summary>
public sealed class QuickRetryTests : GameStaticsTest
{
    public static TheoryData<int> Levels() => [.. Enumerable.Range(0, ModeLevels.Count)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_cutscene_watched_to_its_end_skips_for_free_next_time(int level)
    {
        var first = MissionFixture.Start(level);
        Assert.False(first.Manager.CutsceneSeen);
        // The mark is written only by letting the cutscene run out, so this goes 0.05 seconds past
        // its length.
        first.Advance(Gamemanager.CutsceneSeconds(level) + 0.05);
        Assert.Equal(1, first.Host.Store.ReadInt(SavedKeys.SeenMission(level), 0));

        var again = MissionFixture.Start(level, store: first.Host.Store);
        again.Advance(0.5);
        again.Manager.skipcutscenes();
        again.Frames(1);

        Assert.True(again.Manager.Controls.ActiveSelf);
        Assert.DoesNotContain(AdService.Instance.Calls, call => call.StartsWith("ShowRewarded"));
    }

    [Fact]
    public void A_skipped_cutscene_does_not_count_as_watched_and_the_first_skip_still_needs_the_flag()
    {
        var game = MissionFixture.Start(level: 2);
        game.Advance(1);
        game.Manager.skipcutscenes();
        game.Frames(1);
        // Neither the flag nor the seen mark is set, so the press must do nothing.
        Assert.False(game.Manager.Controls.ActiveSelf);

        CallAds.PartTwoRewarded = true;
        game.Manager.skipcutscenes();
        // Runs on for the cutscene's full length after the skip, so a sequence left running would
        // have had time to store the mark.
        game.Advance(Gamemanager.CutsceneSeconds(2));

        Assert.True(game.Manager.Controls.ActiveSelf);
        Assert.False(game.Manager.CutsceneSeen);
        // Counts over both presses: the refused one and the granted one together give a single
        // rewarded call.
        Assert.Single(AdService.Instance.Calls, call => call.StartsWith("ShowRewarded"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_restart_reaches_play_at_the_reload_once_the_cutscene_was_seen(bool seen)
    {
        var game = MissionFixture.Start(level: 0);
        // Needed because SkipToPlay skips the cutscene, which does not mark it as seen.
        if (seen) game.Host.Store.WriteInt(SavedKeys.SeenMission(0), 1);
        game.SkipToPlay();
        var loads = game.Host.SceneLoadCount;

        game.Manager.restart();
        game.Advance(LevelController.RestartSeconds + 0.1);

        Assert.Equal(loads + 1, game.Host.SceneLoadCount);
        // Play must be reached right after the reload when seen; otherwise the cutscene is running
        // again and the controls are still off.
        Assert.Equal(seen, game.Manager.Controls.ActiveSelf);
        Assert.Null(game.Host.FindByPathOrName(Gamemanager.QuickRetryNote));
    }
}
