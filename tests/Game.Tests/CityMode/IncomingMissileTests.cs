/*
 * Spawns an enemy missile 120 m from the helicopter and sends it in at 40 m/s, with no enemy
 * needed to fire it. The first test follows the warning and the radar entry from approach to
 * burst; the second wrecks the helicopter beforehand and expects silence. A few frames run after
 * each change so that the components can notice it before the asserts.
 */
using System.Numerics;
using SkyLance.Engine.Physics;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.CityMode;

/// <summary>An enemy missile closing on the flown helicopter, as a player meets it: warned on screen, on the radar, then gone.</summary>
public sealed class IncomingMissileTests : GameStaticsTest
{
    [Fact]
    public void A_closing_missile_is_warned_of_and_on_the_radar_until_it_bursts_and_leaves_both()
    {
        var game = CityModeFixture.Start(level: 0);
        game.Advance(1);
        var helicopter = game.CityHelicopter;
        var warning = helicopter.GetComponent<MissileWarning>()!;
        var from = helicopter.Transform.Position + new Vector3(0f, 2f, 120f);
        var missile = game.Host.Spawn(CombatProjectiles.EnemyMissile, from, Quaternion.Identity);
        missile.Transform.LookAt(helicopter.Transform.Position);
        missile.GetComponent<Rigidbody>()!.Velocity = Vector3.Normalize(helicopter.Transform.Position - from) * 40f;
        game.Frames(3);

        Assert.True(warning.Incoming);
        Assert.True(RadarSystem.Instance!.TargetList.ContainsKey(missile));
        // About 120 m at 40 m/s takes some 3 s, so the 5 s limit leaves room to spare.
        game.AdvanceUntil(() => !missile.IsAlive, seconds: 5);
        game.Frames(2);

        Assert.False(warning.Incoming);
        Assert.False(warning.Label.Owner.ActiveInHierarchy);
        Assert.False(RadarSystem.Instance!.TargetList.ContainsKey(missile));
        // Lost hull shows that the missile struck the helicopter and did not merely expire on the
        // way.
        Assert.True(game.CityHelicopter.GetComponent<FlightKit.HullIntegrity>()!.Hull < 100f);
    }

    [Fact]
    public void A_wreck_hears_no_more_warnings()
    {
        var game = CityModeFixture.Start(level: 0);
        game.Advance(1);
        var helicopter = game.CityHelicopter;
        var warning = helicopter.GetComponent<MissileWarning>()!;
        // The wreck comes before the missile, so no warning is already running when it appears.
        helicopter.GetComponent<FlightKit.FlightModel>()!.Explode();
        var from = helicopter.Transform.Position + new Vector3(0f, 2f, 120f);
        var missile = game.Host.Spawn(CombatProjectiles.EnemyMissile, from, Quaternion.Identity);
        missile.GetComponent<Rigidbody>()!.Velocity = Vector3.Normalize(helicopter.Transform.Position - from) * 40f;
        // The same three frames are enough to raise the warning for an intact helicopter in the
        // test above.
        game.Frames(3);

        Assert.False(warning.Incoming);
    }
}
