/*
 * Starts the real Gameplay scene through GameplayFixture and checks it in two stages: as built,
 * while the cutscene still holds the helicopter back, and in play after the hand-over. Most play
 * tests wait with AdvanceUntil for the helicopter to become active, with a limit slightly longer
 * than that level's cutscene, before they act. Actions then go through keys, clicks or moves of
 * the helicopter, and the outcome is read from the manager's arrays, which are indexed by level or
 * by helicopter.
 */
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Frontend;
using SkyLance.Game.Level;
using SkyLance.Game.Mission;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.GameplayScene;

/// <summary>The built scene against what its controllers index without checks, and a level's start.</summary>
public sealed class GameplaySceneTests : GameStaticsTest
{
    /// <summary>
    /// The two rows take the first level with the first helicopter, and a later level with index 4,
    /// the last of the five.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(6, 4)]
    public void Every_field_is_set_named_after_it_and_sized_for_ten_levels_and_five_helicopters(int level, int helicopter)
    {
        var game = GameplayFixture.Start(level, helicopter);

        Assert.Empty(MissionWiring.Problems(game.Manager, 5));
        for (var i = 0; i < 5; i++) Assert.NotNull(game.Manager.player[i].GetComponent<Rigidbody>());
        Assert.NotNull(game.Find("musicc0").GetComponent<Engine.Audio.AudioSource>()!.Clip);
        Assert.False(game.Play.Sounds.PlayOnAwake);
        Assert.Equal(0, game.Play.progressBarfill1.FillAmount);
    }

    [Fact]
    public void What_the_cutscene_or_the_hand_over_switches_on_starts_off_and_the_city_is_spawned()
    {
        var game = GameplayFixture.Start(level: 2);
        var manager = game.Manager;

        for (var i = 0; i < 5; i++)
        {
            Assert.False(manager.player[i].ActiveSelf);
            Assert.False(manager.camerap[i].ActiveSelf);
            Assert.False(manager.canverp[i].ActiveSelf);
            Assert.False(manager.mainhelion[i].ActiveSelf);
        }
        for (var k = 0; k < ModeLevels.Count; k++)
        {
            // The cutscene of the level being played is the single one on; the levels themselves
            // all wait for the hand-over.
            Assert.Equal(k == 2, manager.cutscene[k].ActiveSelf);
            Assert.False(manager.levels[k].ActiveSelf);
            Assert.False(manager.finishcamera[k].ActiveSelf);
        }
        Assert.False(game.Play.completepnl.ActiveSelf);
        // ActiveSelf is the child's own switch, so it can be true under a panel that is off. The
        // child then appears together with the panel.
        Assert.True(game.Play.completepnl.Transform.Find("levelunlock")!.Owner.ActiveSelf);
        Assert.True(manager.skipbtnnn.ActiveSelf);
        Assert.False(manager.rain.ActiveSelf || manager.stone.ActiveSelf || manager.pnl7.ActiveSelf || manager.snowon.ActiveSelf);
        Assert.NotNull(game.Find("city"));
        Assert.NotNull(game.Find("helipad2"));
    }

    /// <summary>
    /// The seconds are each cutscene's full length, measured from the scene's start. A change to a
    /// cutscene's timing has to be matched here.
    /// </summary>
    [Theory]
    [InlineData(0, 34.0)]
    [InlineData(1, 9.0)]
    [InlineData(2, 12.0)]
    [InlineData(3, 12.0)]
    [InlineData(4, 10.0)]
    [InlineData(5, 15.0)]
    [InlineData(6, 18.0)]
    [InlineData(7, 6.0)]
    [InlineData(8, 9.0)]
    [InlineData(9, 10.0)]
    public void Each_level_hands_over_to_the_helicopter_on_its_helipad_when_its_cutscene_ends(int level, double seconds)
    {
        // Taking the remainder by 5 spreads the helicopters over the levels, so level 7 flies
        // helicopter 2 and each helicopter is used twice.
        var game = GameplayFixture.Start(level, helicopter: level % 5);

        // Stops a tenth of a second early to prove the helicopter is still off. With at most 0.2
        // seconds more allowed, level 0 must hand over between 33.9 and 34.1 seconds.
        game.Advance(seconds - 0.1);
        Assert.False(game.Helicopter.ActiveSelf);
        var took = game.AdvanceUntil(() => game.Helicopter.ActiveSelf, seconds: 0.5);

        Assert.InRange(took, 0, 0.2);
        var h = VehicleSelectionN._index;
        Assert.True(game.Manager.camerap[h].ActiveSelf && game.Manager.canverp[h].ActiveSelf && game.Manager.mainhelion[h].ActiveSelf);
        Assert.True(game.Manager.levels[level].ActiveSelf);
        Assert.False(game.Manager.skipbtnnn.ActiveSelf);
        var pad = game.Find("helipad" + level).Transform.Position;
        // The helicopter's origin need not match the pad's, so a distance of up to 3 is accepted.
        Assert.InRange(System.Numerics.Vector3.Distance(game.Helicopter.Transform.Position, pad), 0, 3);
    }

    [Fact]
    public void The_guide_arrow_aims_at_the_first_crate_then_at_the_landing_pad()
    {
        var game = GameplayFixture.Start(level: 9);
        game.AdvanceUntil(() => game.Helicopter.ActiveSelf, seconds: 11);
        var arrow = game.Find("arrow").Transform;
        var crate = game.Find("crate9_0");
        game.Advance(0.1);

        // Both vectors have length one, so the dot product is the cosine of the angle between
        // them: above 0.99 means within about 8 degrees.
        Assert.True(System.Numerics.Vector3.Dot(arrow.Forward, System.Numerics.Vector3.Normalize(crate.Transform.Position - arrow.Position)) > 0.99f);
        // Every crate has to be visited before the arrow may turn to the finish point; the short
        // advance after the loop gives it frames to do so.
        foreach (var pickup in game.FindAll("crate9_")) game.MoveTo(pickup);
        game.Advance(0.1);
        var pad = game.Manager.finshpoint[9].Transform.Position;
        Assert.True(System.Numerics.Vector3.Dot(arrow.Forward, System.Numerics.Vector3.Normalize(pad - arrow.Position)) > 0.99f);
    }

    [Fact]
    public void On_the_tower_rescue_the_arrow_aims_at_the_climber_then_at_the_stadium_once_he_is_aboard()
    {
        var game = GameplayFixture.Start(level: 1);
        game.AdvanceUntil(() => game.Helicopter.ActiveSelf, seconds: 10);
        var arrow = game.Find("arrow").Transform;
        var climber = game.Find("climbervolume");
        game.Advance(0.1);
        Assert.True(System.Numerics.Vector3.Dot(arrow.Forward, System.Numerics.Vector3.Normalize(climber.Transform.Position - arrow.Position)) > 0.99f);

        game.MoveTo(climber);
        // Reaching the climber is not enough, as he takes time to get aboard. The arrow is checked
        // against the pad only after this wait.
        game.Advance(8.2);

        var pad = game.Manager.finshpoint[1].Transform.Position;
        Assert.True(System.Numerics.Vector3.Dot(arrow.Forward, System.Numerics.Vector3.Normalize(pad - arrow.Position)) > 0.99f);
    }

    [Fact]
    public void Escape_pauses_and_resumes_play_with_the_cursor_free_only_while_the_panel_is_up()
    {
        var game = GameplayFixture.Start(level: 4);
        game.AdvanceUntil(() => game.Helicopter.ActiveSelf, seconds: 11);
        game.Host.Frames(2);
        Assert.True(game.Host.Device.CursorLocked);

        game.Keys.PressKey(Engine.Input.Key.Escape);
        game.Host.Frames(2);
        Assert.True(game.Manager.Pausepnl.ActiveSelf);
        // The pause has to hold the body still as well as show the panel, and a kinematic body is
        // not moved by forces or gravity.
        Assert.True(game.Helicopter.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(game.Host.Device.CursorLocked);

        game.Keys.PressKey(Engine.Input.Key.Escape);
        game.Host.Frames(2);
        Assert.False(game.Manager.Pausepnl.ActiveSelf);
        Assert.True(game.Host.Device.CursorLocked);
    }

    [Fact]
    public void The_skip_in_the_flight_over_the_city_starts_play_at_once_when_the_remote_flag_allows_it()
    {
        var game = GameplayFixture.Start(level: 0, helicopter: 3);
        // 20 seconds into level 0's 34-second cutscene, its second part is the one running.
        game.Advance(20);
        Assert.True(game.Manager.firstscenepart2.ActiveSelf);

        SkyLance.Game.Ads.CallAds.PartTwoRewarded = true;
        // The flag changes between frames, as the remote configuration writes it; the button follows it in the frame.
        game.Host.Frames(1);
        // The click goes through the interface and not straight to the manager, so the button
        // itself must accept it; the error text explains a failure.
        Assert.True(game.Host.GetModule<Engine.UI.UiSystem>()!.TryClick(game.Manager.skipbtnnn, out var error), error);

        Assert.True(game.Helicopter.ActiveSelf);
        Assert.False(game.Manager.firstscenepart2.ActiveSelf);
        Assert.False(game.Manager.skipbtnnn.ActiveSelf);
        // 20 and 15 seconds together pass the 34 at which the cutscene would have ended. A step
        // left running after the skip would have had time to switch the third part on.
        game.Advance(15);
        // The index is the helicopter chosen above, not the level.
        Assert.False(game.Manager.firstscenepart3[3].ActiveSelf);
    }

    [Fact]
    public void A_crash_removes_the_helicopter_and_brings_up_the_crash_panel()
    {
        var game = GameplayFixture.Start(level: 7);
        game.AdvanceUntil(() => game.Helicopter.ActiveSelf, seconds: 7);

        game.Helicopter.GetComponent<FlightKit.FlightModel>()!.Explode();
        game.AdvanceUntil(() => game.Find("crashPanel").ActiveSelf, seconds: 4);

        // The helicopter must be destroyed and not merely switched off. Slot 0 is the fixture's
        // default helicopter.
        Assert.False(game.Manager.player[0].IsAlive);
    }
}
