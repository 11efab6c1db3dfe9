/*
 * Plays the checkpoint rules of a city level by moving the helicopter into rings and finish pads,
 * then advancing game time and reading the scene, the sounds and the store. CityModeFixture starts
 * the real scene on a zero-based level and supplies the rings, the rules and the wallet. Rings
 * have to be flown before the finish pad becomes active, so the finish tests clear them first and
 * run two frames before looking for the pad. Timed effects are checked just before and just after
 * their moment.
 */
using System.Numerics;
using SkyLance.Game.City;
using SkyLance.Game.Frontend;
using SkyLance.Game.Hud;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.CityMode;

/// <summary>Rings, the guide pointer, the finish and the unlock of the next city level, in the real scene.</summary>
public sealed class CheckpointTests : GameStaticsTest
{
    [Fact]
    public void A_ring_flown_through_is_taken_with_its_chime_and_the_burst_shows_for_2_5_seconds()
    {
        var game = CityModeFixture.Start(level: 0);
        var ring = game.Rings(0)[0];

        game.FlyInto(ring);
        game.Advance(0.5);

        Assert.False(ring.IsAlive);
        Assert.True(game.Rules.Sounds.IsPlaying);
        Assert.True(game.Rules.Particles.ActiveSelf);
        // The checks fall at 2.4 and 2.6 seconds after the ring was taken, one on each side of the
        // 2.5 second burst.
        game.Advance(1.9);
        Assert.True(game.Rules.Particles.ActiveSelf);
        game.Advance(0.2);
        Assert.False(game.Rules.Particles.ActiveSelf);
    }

    [Fact]
    public void The_pointer_faces_the_next_ring_moves_on_when_it_is_taken_and_faces_the_finish_after_the_last()
    {
        var game = CityModeFixture.Start(level: 3);
        var pointer = game.City.helipp[3];
        Assert.NotNull(pointer.GetComponent<LookAtExample>());
        var rings = game.Rings(3);
        var finish = game.Find("finish3");

        foreach (var ring in rings)
        {
            // The pointer gets one frame to turn before it is checked, and the check comes before
            // the ring is taken, so each pass proves it has moved on from the previous ring.
            game.Frames(1);
            AssertFaces(pointer, ring.Transform.Position);
            Assert.False(finish.ActiveSelf);
            game.FlyInto(ring);
        }
        game.Frames(2);

        Assert.True(finish.ActiveSelf);
        AssertFaces(pointer, finish.Transform.Position);
    }

    [Fact]
    public void Finishing_level_2_with_1000_coins_runs_the_end_point_the_finish_camera_the_loading_panel_and_pays_200()
    {
        Mainmenu.levelNo2 = 2;
        var game = CityModeFixture.Start(level: 2);
        // Written after the scene has started and before any ring is flown, so 1000 is the balance
        // the payout is measured from.
        game.Host.Store.WriteInt("TotalScore", 1000);
        foreach (var ring in game.Rings(2)) game.FlyInto(ring);
        game.Frames(2);
        var rules = game.Rules;
        var finishCamera = game.City.cameralasttt[2];

        game.FlyInto(game.Find("finish2"));
        var entered = game.Now;
        Assert.Equal(rules.Endpos[2].Transform.Position.X, game.CityHelicopter.Transform.Position.X, 0.5f);
        Assert.Equal(rules.Endpos[2].Transform.Position.Z, game.CityHelicopter.Transform.Position.Z, 0.5f);
        Assert.False(game.City.canverp[2].ActiveSelf);
        Assert.True(finishCamera.ActiveSelf);
        Assert.True(rules.Particles1.ActiveSelf);

        game.AdvanceUntil(() => rules.adloading.ActiveSelf, seconds: 6);
        // The limit of 6 seconds above only bounds the wait; this range is what pins the loading
        // panel to 5 seconds after the pad was entered. The wallet must still be unpaid then, and
        // the 200 shows once the complete panel is up at 8 seconds.
        Assert.InRange(game.Now - entered, 4.9, 5.1);
        Assert.True(game.Body.IsKinematic);
        Assert.Equal(1000, game.Wallet);

        game.AdvanceUntil(() => rules.cmp.ActiveSelf, seconds: 4);
        Assert.InRange(game.Now - entered, 7.9, 8.1);
        Assert.Equal(1200, game.Wallet);
        Assert.False(rules.adloading.ActiveSelf);
        Assert.False(finishCamera.ActiveSelf);
        Assert.False(rules.Particles1.ActiveSelf);
        // Level numbers count from zero, so finishing level 2 unlocks the next one under the key
        // "lvl3".
        Assert.Equal(1, game.Host.Store.ReadInt("lvl3", 0));
    }

    [Fact]
    public void The_finish_pad_waits_until_every_ring_is_flown()
    {
        var game = CityModeFixture.Start(level: 1);
        var rings = game.Rings(1);
        // Stops one short of the end, leaving the last ring in place.
        for (var i = 0; i < rings.Count - 1; i++) game.FlyInto(rings[i]);
        game.Frames(2);
        Assert.False(game.Find("finish1").ActiveSelf);

        game.FlyInto(rings[^1]);
        game.Frames(2);
        Assert.True(game.Find("finish1").ActiveSelf);
    }

    [Fact]
    public void The_pad_goes_once_reached_so_flying_back_over_it_during_the_finish_shot_pays_once()
    {
        var game = CityModeFixture.Start(level: 0);
        foreach (var ring in game.Rings(0)) game.FlyInto(ring);
        game.Frames(2);
        var finish = game.Find("finish0");
        var over = finish.Transform.Position;

        game.FlyInto(finish);
        // Leaving by 40 m and coming back makes a second arrival over the pad while the finish
        // shot is running. A second payment would leave 400 in the wallet instead of 200.
        game.MoveTo(game.CityHelicopter, over + new Vector3(40, 0, 0));
        game.MoveTo(game.CityHelicopter, over);
        // The complete panel is up at 8 s, before its wallet counter pays its bonus.
        game.Advance(8.2);

        Assert.Equal(200, game.Wallet);
        Assert.True(game.Rules.cmp.ActiveSelf);
        Assert.False(game.Rules.adloading.ActiveSelf);
        Assert.False(finish.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "lvl1")]
    [InlineData(8, "lvl9")]
    [InlineData(9, null)]
    public void The_complete_panel_unlocks_the_next_city_level_and_the_last_unlocks_nothing(int level, string? key)
    {
        var game = CityModeFixture.Start(level);
        // Showing the panel directly skips the flight, so the unlock is tied to the panel itself.
        game.Rules.cmp.SetActive(true);
        game.Frames(1);

        // All nine keys are read, so an unlock of the wrong level fails too. For level 8 only
        // "lvl9" may be 1; for level 9 the key is null, matches no name, and every value must stay
        // 0.
        for (var n = 1; n <= 9; n++)
            Assert.Equal(key == "lvl" + n ? 1 : 0, game.Host.Store.ReadInt("lvl" + n, 0));
    }

    private static void AssertFaces(Engine.Core.SceneObject pointer, Vector3 target)
    {
        // Both vectors have unit length, so their dot product is the cosine of the angle between
        // them.
        var towards = Vector3.Normalize(target - pointer.Transform.Position);
        var forward = Vector3.Transform(Vector3.UnitZ, pointer.Transform.Rotation);
        Assert.True(Vector3.Dot(forward, towards) > 0.999f, $"the pointer looks along {forward}, not at {target}");
    }
}
