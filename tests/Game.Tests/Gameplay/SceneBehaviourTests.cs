/*
 * Checks two behaviours by moving the real scene's clock and helicopter: drawing water at level
 * 3's source, and the camera flights of the cutscenes. Both read the outcome from the scene's own
 * components after simulated time has passed.
 */
using System.Numerics;
using SkyLance.Engine.Input;
using SkyLance.Game.Level;
using SkyLance.Game.Mission;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.GameplayScene;

/// <summary>The scene's own small behaviours in the real scene: the water source, the story cameras.</summary>
public sealed class SceneBehaviourTests : GameStaticsTest
{
    /// <summary>
    /// One case meets both conditions; each of the others breaks just one, height or the shown
    /// button, so a failure points to its cause.
    /// </summary>
    [Theory]
    [InlineData(true, 6f, true)]
    [InlineData(true, 40f, false)]
    [InlineData(false, 6f, false)]
    public void Water_is_drawn_up_only_with_the_button_shown_and_the_helicopter_low_over_the_source(bool fireFound, float height, bool fills)
    {
        var game = GameplayFixture.Start(level: 3);
        game.AdvanceUntil(() => game.Helicopter.ActiveSelf, seconds: 13);
        // Reaching level 3's finish point brings up the water button; without this visit the key
        // has nothing to work.
        if (fireFound) game.MoveTo(game.Manager.finshpoint[3]);
        var source = game.Find("watersource3");
        var over = game.Host.CreateObject("hover");
        over.Transform.Position = source.Transform.Position + new Vector3(0, height, 0);

        game.Keys.Hold(Key.B, 2);
        for (var i = 0; i < 30; i++) game.MoveTo(over);

        Assert.Equal(fills, game.Play.materialcount1 > 0);
        Assert.Equal(fills, source.GetComponent<WaterRelease>()!.Released > 0);
    }

    [Fact]
    public void Cutscene_cameras_fly_for_exactly_their_cutscene_and_arrive_at_their_last_pose_when_it_ends()
    {
        var game = GameplayFixture.Start(level: 7);
        var shot = game.Manager.cutscene[7];
        var flight = shot.GetComponent<CameraFlight>()!;
        Assert.InRange(Vector3.Distance(shot.Transform.Position, flight.From), 0, 1);

        // Level 7's flight lasts 6 seconds, so this stops 0.05 seconds short of its end, when the
        // camera should be almost at its last pose.
        game.Advance(5.95);

        // Indexed by level: lengths[7] is the 6 seconds used above.
        float[] lengths = [13, 9, 12, 12, 10, 15, 18, 6, 9, 10];
        for (var k = 0; k < ModeLevels.Count; k++) Assert.Equal(lengths[k], game.Manager.cutscene[k].GetComponent<CameraFlight>()!.Seconds);
        Assert.Equal(14f, game.Manager.firstscenepart2.GetComponent<CameraFlight>()!.Seconds);
        // The third part holds its camera beside the helicopter standing ready on the pad.
        Assert.All(game.Manager.firstscenepart3, part => Assert.Equal(7f, part.GetComponentInChildren<CameraFlight>(includeInactive: true)!.Seconds));
        Assert.InRange(Vector3.Distance(shot.Transform.Position, flight.To), 0, 0.5f);
        // A dot product of unit vectors above 0.99 keeps the view within about 8 degrees of the
        // focus.
        Assert.True(Vector3.Dot(shot.Transform.Forward, Vector3.Normalize(flight.Focus - shot.Transform.Position)) > 0.99f);
    }
}
