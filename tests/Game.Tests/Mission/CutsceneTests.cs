/*
 * Follows a level from its opening cutscene to the hand-over, either by letting the time run out
 * or by skipping. MissionFixture starts the level, ActivationProbe records the order in which
 * objects wake, and a snapshot of the scene lets two moments be compared as a whole. Skipping
 * depends on the static CallAds.PartTwoRewarded, and the calls recorded by AdService show whether
 * an ad was asked for.
 */
using SkyLance.Game.Ads;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Mission;

/// <summary>Each level's opening cutscene: what it shows, how long it lasts, and the hand-over to play.</summary>
public sealed class CutsceneTests : GameStaticsTest
{
    /// <summary>
    /// The index ends the names of the objects expected to wake, such as player3. It also makes the
    /// third part of level 0 firstscenepart33, which is firstscenepart3 followed by 3.
    /// </summary>
    private const int Heli = 3;

    /// <summary>
    /// Level number and cutscene length in seconds. The 34 of level 0 is the sum of its parts, 13 +
    /// 14 + 7.
    /// </summary>
    public static TheoryData<int, double> Levels => new()
    {
        { 0, 34 }, { 1, 9 }, { 2, 12 }, { 3, 12 }, { 4, 10 }, { 5, 15 }, { 6, 18 }, { 7, 6 }, { 8, 9 }, { 9, 10 },
    };

    /// <summary>
    /// These levels have the dark sky and no light during the cutscene, and rain once play begins.
    /// </summary>
    private static bool Dim(int level) => level is 2 or 5 or 8;

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_cutscene_shows_for_its_time_then_hands_over_to_the_helicopter_its_camera_and_controls(int level, double seconds)
    {
        var game = MissionFixture.Start(level, Heli);
        // The probes are attached while their objects are still asleep. The log therefore starts
        // empty and later shows both the order and that each woke once.
        var order = ActivationProbe.Watch(game, "player3", "camerap3", "canverp3", "mainhelion3");

        Assert.True(game.ActiveSelf("skipbtnnn"));
        Assert.True(game.ActiveSelf("cutscene" + level));
        Assert.Equal(Dim(level) ? "DarkOvercast" : "Bright", game.Settings.Skybox!.Name);
        Assert.Equal(!Dim(level), game.ActiveSelf("light"));
        // Levels 3 and 4 show their level objects during the cutscene already, while the others
        // get theirs at the hand-over.
        Assert.Equal(level is 3 or 4, game.ActiveSelf("levels" + level));
        Assert.Equal(level == 0, game.ActiveSelf("nextN"));
        Assert.Equal(level != 0, game.ActiveSelf("nextN1"));
        Assert.Equal(level == 0, game.ActiveSelf("cutscenesound"));
        Assert.Equal(level == 5, game.ActiveSelf("rainvoice"));
        Assert.Equal(level == 6, game.ActiveSelf("stone") && game.ActiveSelf("cutscenesound7"));

        // The checks fall 0.05 seconds before and after the stated length, which pins the
        // hand-over to within a tenth of a second.
        game.Advance(seconds - 0.05);
        Assert.Empty(order);
        Assert.False(game.ActiveSelf("gamesound"));
        Assert.False(game.ActiveSelf("rain"));
        Assert.True(game.ActiveSelf("skipbtnnn"));

        game.Advance(0.1);
        Assert.Equal(["player3", "camerap3", "canverp3", "mainhelion3"], order);
        Assert.True(game.ActiveSelf("levels" + level));
        Assert.True(game.ActiveSelf("gamesound"));
        Assert.False(game.ActiveSelf("skipbtnnn"));
        Assert.False(game.ActiveSelf("cutscene" + level));
        Assert.False(game.ActiveSelf("cutscenesound") || game.ActiveSelf("cutscenesound7") || game.ActiveSelf("stone"));
        Assert.Equal(level == 1, game.ActiveSelf("charcton"));
        Assert.Equal(Dim(level), game.ActiveSelf("rain") && game.ActiveSelf("rain2"));
        Assert.Equal(level == 5, game.ActiveSelf("rainvoice"));
        Assert.Equal(level == 6, game.ActiveSelf("pnl7"));
        // The machine at index 0 was not chosen and must stay asleep.
        Assert.False(game.Manager.player[0].ActiveSelf);

        game.Advance(3);
        Assert.False(game.ActiveSelf("pnl7"));
    }

    [Fact]
    public void The_first_level_shows_its_three_parts_for_13_14_and_7_seconds_with_the_helicopter_hidden()
    {
        // The parts change at 13, 27 and 34 seconds, and the samples lie 0.05 seconds to either
        // side of those moments.
        var game = MissionFixture.Start(level: 0, helicopter: Heli);
        (double At, string Showing)[] timeline = [(12.95, "cutscene0"), (13.05, "firstscenepart2"), (26.95, "firstscenepart2"), (27.05, "firstscenepart33"), (33.95, "firstscenepart33")];
        string[] parts = ["cutscene0", "firstscenepart2", "firstscenepart33"];
        var start = game.Now;

        foreach (var (at, showing) in timeline)
        {
            // Each wait is measured from the common start, so overshooting by part of a frame does
            // not add up along the timeline.
            game.Advance(start + at - game.Now);
            foreach (var part in parts) Assert.Equal(part == showing, game.ActiveSelf(part));
            Assert.False(game.Helicopter.ActiveSelf);
        }
        game.Advance(0.1);
        foreach (var part in parts) Assert.False(game.ActiveSelf(part));
        Assert.True(game.Helicopter.ActiveSelf);
    }

    [Fact]
    public void A_skip_in_the_second_part_of_the_first_level_starts_play_at_once_and_the_third_part_never_shows()
    {
        var game = MissionFixture.Start(level: 0, helicopter: Heli);
        var thirdPart = ActivationProbe.Watch(game, "firstscenepart33");
        // Twenty seconds in lies between 13 and 27, so the second part is showing.
        game.Advance(20);
        Assert.True(game.ActiveSelf("firstscenepart2"));
        CallAds.PartTwoRewarded = true;
        // Time is held when the skip is made, and the skip has to set it running again. The checks
        // that follow run before any further frame.
        game.Host.Time.TimeScale = 0;

        game.Manager.skipcutscenes();

        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.True(game.Helicopter.ActiveSelf && game.ActiveSelf("camerap3") && game.ActiveSelf("canverp3") && game.ActiveSelf("mainhelion3"));
        Assert.False(game.ActiveSelf("firstscenepart2"));
        Assert.False(game.ActiveSelf("skipbtnnn"));
        Assert.False(game.ActiveSelf("cutscenesound"));
        Assert.True(game.ActiveSelf("levels0") && game.ActiveSelf("gamesound"));
        Assert.Equal(["ShowRewarded()"], AdService.Instance.Calls.Where(call => call.StartsWith("ShowRewarded")));
        Assert.Equal(["rewarded"], game.Network.Requests.Where(request => request == "rewarded"));

        // This brings the total to 40 seconds, past the 27 and 34 at which the cutscene would have
        // moved on. A timer surviving the skip would wake the third part.
        game.Advance(20);
        Assert.Empty(thirdPart);
        Assert.True(game.Helicopter.ActiveSelf);
        Assert.Single(AdService.Instance.Calls, call => call.StartsWith("ShowRewarded"));
    }

    [Fact]
    public void Without_the_rewarded_skip_switch_the_skip_does_nothing_whatever_the_other_switches_say()
    {
        foreach (var name in Ads.AdsFixture.RemoteSwitches) Ads.AdsFixture.SetSwitch(name, true);
        // Set after the loop, so it stays off whatever the loop switched on.
        CallAds.PartTwoRewarded = false;
        var game = MissionFixture.Start(level: 4, helicopter: Heli);
        game.Advance(5);
        var before = game.Snapshot();
        var calls = AdService.Instance.Calls.Count;

        game.Manager.skipcutscenes();
        game.Host.Frames(1);

        Assert.Equal(before, game.Snapshot());
        Assert.Equal(calls, AdService.Instance.Calls.Count);
        // Level 4 lasts 10 seconds. After 5 and 4.9 it is still running, and 0.2 more carries it
        // over the end, so the refused skip did not shift the hand-over.
        game.Advance(4.9);
        Assert.False(game.Helicopter.ActiveSelf);
        game.Advance(0.2);
        Assert.True(game.Helicopter.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_skip_leaves_the_scene_as_the_end_of_the_cutscene_would(int level, double seconds)
    {
        var played = MissionFixture.Start(level, Heli);
        played.Advance(seconds + 0.05);
        var ranOut = played.Snapshot();

        var skipped = MissionFixture.Start(level, Heli);
        skipped.Advance(1);
        CallAds.PartTwoRewarded = true;
        skipped.Manager.skipcutscenes();
        skipped.Host.Frames(1);

        Assert.Equal(ranOut, skipped.Snapshot());
        // The skipped game now runs beyond the time its cutscene would have ended, to show that no
        // second hand-over follows. The one change allowed is pnl7 closing by itself. Where the
        // snapshot holds no open pnl7, the replacement changes nothing.
        skipped.Advance(seconds + 1);
        Assert.Equal(ranOut.Replace("pnl7 True", "pnl7 False"), skipped.Snapshot());
    }
}
