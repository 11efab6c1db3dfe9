/*
 * Flies a helicopter into a level's finish volume and follows what comes after it by game time. In
 * levels with an ending, the end camera gives way to the loading panel, and then the complete
 * panel, the payment and the level's stored key arrive together. Levels 3 and 7 have no such
 * ending and are checked for staying unpaid. Times count from the moment FlyInto returns, and
 * scores and keys are read from the host's store.
 */
using System.Numerics;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Mission;

/// <summary>Each level's ending after the finish volume: its end camera, its time to the complete panel and its payment.</summary>
public sealed class FinishTests : GameStaticsTest
{
    private const int Heli = 2;
    private static readonly Vector3 FinishPlace = new(-60, 10, 250);

    /// <summary>
    /// Each row holds the level, its end camera and the seconds from the finish volume to the
    /// complete panel. Levels 3 and 7 are absent because nothing follows their finish.
    /// </summary>
    public static TheoryData<int, string, double> Endings => new()
    {
        { 0, "finishcamera0", 15 },
        { 1, "finishcamera1", 20 },
        { 2, "finishcamera32", 11 },
        { 4, "finishcamera52", 21 },
        { 5, "finishcamera62", 16 },
        { 6, "finishcamera72", 17 },
        { 8, "finishcamera82", 13 },
        { 9, "finishcamera92", 13 },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_ending_shows_its_camera_then_the_loading_panel_for_3_seconds_then_pays_and_shows_the_complete_panel(int level, string endCamera, double toPanel)
    {
        var game = MissionFixture.Start(level, Heli);
        // A known balance makes the payment visible: 1000 before the panel and 1200 after it, so
        // 200 for the level.
        game.Host.Store.WriteInt("TotalScore", 1000);
        game.SkipToPlay();
        var finish = game.Volume("finish", "finish", FinishPlace);

        game.FlyInto(finish);
        var start = game.Now;
        // Turns a time since the finish into the remaining advance, so calls must come in rising
        // order. After At(11.95), At(12.05) moves on only 0.1 s.
        void At(double seconds) => game.Advance(start + seconds - game.Now);

        Assert.False(game.ActiveSelf("finshpoint" + level));
        Assert.False(game.ActiveSelf("arrow"));
        Assert.True(game.Body.IsKinematic);
        Assert.False(game.ActiveSelf("canverp2"));
        // The end camera shows the rescue's end with the helicopter where it landed, not back on its start pad.
        Assert.Equal(MissionScene.EndPosition(level), game.Helicopter.Transform.Position);
        // Level 1 opens with its leading camera instead, and its end camera takes over later.
        Assert.Equal(level != 1, game.ActiveSelf(endCamera));
        Assert.Equal(level == 1, game.ActiveSelf("leadingcamera2"));
        Assert.Equal(level is 0, game.ActiveSelf("h2") && game.ActiveSelf("hellvllast12"));
        // Four levels hide their scenery object as soon as the finish is reached; levels 5 and 8
        // hide theirs later, by the time the complete panel shows, which is why the list further
        // down is longer.
        Assert.Equal(level is not (2 or 4 or 6 or 9), game.ActiveSelf("levels" + level));
        Assert.Equal(level != 8, game.ActiveSelf("chrlvl9off"));
        Assert.False(game.ActiveSelf("rainvoice"));

        // Each change is checked 0.05 s before and after it is due. With a panel time of 15 s, the
        // camera still shows at 11.95, the loading panel at 12.05, and the complete panel only at
        // 15.05.
        At(toPanel - 3.05);
        Assert.False(game.ActiveSelf("adloading"));
        Assert.True(game.ActiveSelf(endCamera));
        At(toPanel - 2.95);
        Assert.True(game.ActiveSelf("adloading"));
        Assert.False(game.ActiveSelf(endCamera));
        At(toPanel - 0.05);
        Assert.False(game.ActiveSelf("completepnl"));
        Assert.Equal(1000, game.Host.Store.ReadInt("TotalScore", 0));
        Assert.True(game.Helicopter.ActiveSelf);

        At(toPanel + 0.05);
        Assert.True(game.ActiveSelf("completepnl"));
        Assert.False(game.ActiveSelf("adloading"));
        Assert.Equal(1200, game.Host.Store.ReadInt("TotalScore", 0));
        Assert.Equal(0f, game.Host.MasterVolume);
        Assert.False(game.Helicopter.ActiveSelf);
        Assert.Equal(level is not (2 or 4 or 5 or 6 or 8 or 9), game.ActiveSelf("levels" + level));
        // Stored keys count from 1 while levels count from 0, so finishing level 0 writes
        // "level1".
        Assert.Equal(1, game.Host.Store.ReadInt("level" + (level + 1), 0));
    }

    [Fact]
    public void The_second_level_shows_its_leading_camera_for_5_seconds_then_its_finish_camera_for_12()
    {
        var game = MissionFixture.Start(level: 1, Heli);
        game.SkipToPlay();
        game.FlyInto(game.Volume("finish", "finish", FinishPlace));
        var start = game.Now;
        void At(double seconds) => game.Advance(start + seconds - game.Now);

        // The 5 s and 12 s add up to 17, and the 3 s of the loading panel bring the total to the
        // 20 s listed for this level in Endings.
        At(4.95);
        Assert.True(game.ActiveSelf("leadingcamera2"));
        Assert.False(game.ActiveSelf("finishcamera1"));
        At(5.05);
        Assert.False(game.ActiveSelf("leadingcamera2"));
        Assert.True(game.ActiveSelf("finishcamera1"));
        At(16.95);
        Assert.True(game.ActiveSelf("finishcamera1"));
        At(17.05);
        Assert.False(game.ActiveSelf("finishcamera1"));
        Assert.True(game.ActiveSelf("adloading"));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void Levels_without_an_ending_stay_at_the_end_point_unpaid_after_the_finish(int level)
    {
        var game = MissionFixture.Start(level, Heli);
        game.Host.Store.WriteInt("TotalScore", 1000);
        game.SkipToPlay();

        game.FlyInto(game.Volume("finish", "finish", FinishPlace));
        // Longer than the longest ending, 21 s, so a panel or payment that was merely late would
        // still be caught.
        game.Advance(30);

        Assert.Equal(MissionScene.EndPosition(level), game.Helicopter.Transform.Position);
        Assert.False(game.ActiveSelf("finshpoint" + level));
        Assert.False(game.ActiveSelf("arrow"));
        // Unlike in the levels with an ending, the body is not left kinematic.
        Assert.False(game.Body.IsKinematic);
        Assert.False(game.ActiveSelf("completepnl") || game.ActiveSelf("adloading"));
        Assert.Equal(1000, game.Host.Store.ReadInt("TotalScore", 0));
        Assert.Equal(0, game.Host.Store.ReadInt("level" + (level + 1), 0));
    }

    [Fact]
    public void Finishing_the_same_level_twice_in_one_process_pays_twice_and_the_key_stays_1()
    {
        var game = MissionFixture.Start(level: 4, Heli);
        game.SkipToPlay();
        game.FlyInto(game.Volume("finish", "finish", FinishPlace));
        // This level's ending takes 21 s, so the wait ends just after the payment.
        game.Advance(21.1);
        game.Manager.restart();
        game.Advance(1.6);
        // The restarted level begins from its cutscene again, so the test skips to play and sets
        // up a finish volume a second time.
        game.SkipToPlay();
        game.FlyInto(game.Volume("finish", "finish", FinishPlace));
        game.Advance(21.1);

        // No balance is written first, so two payments of 200 make 400. The level's key is set to
        // 1 and does not count the finishes.
        Assert.Equal(400, game.Host.Store.ReadInt("TotalScore", 0));
        Assert.Equal(1, game.Host.Store.ReadInt("level5", 0));
    }
}
