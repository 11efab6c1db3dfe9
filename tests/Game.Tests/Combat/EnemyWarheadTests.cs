/*
 * Flies enemy missiles at or past a helicopter that is held still and reads the hull afterwards,
 * so that what is left of its 100 points shows what the missile did. Each test builds its own
 * scene, runs a frame, launches, then runs enough frames for the flight to end. ArmedMissile
 * serves the contact and fly-past cases, and Prefabs serves the fuse case. Contact costs a flat
 * amount while a fly-past costs less with distance, so the number left also tells which of the two
 * went off.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.FlightKit;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Combat;

/// <summary>
/// An enemy missile's first explosion takes a quarter of the hull when it goes off on the helicopter or within 6 m of
/// it; one that would fly past within 6 m bursts at its closest pass, taking hull by how close it came; a miss bursts on its own.
/// </summary>
public sealed class EnemyWarheadTests : GameStaticsTest
{
    private static Template ArmedMissile(CombatScene scene) => new("EnemyMissile", host =>
    {
        var missile = host.CreateObject("EnemyMissile");
        missile.AddComponent<SphereCollider>().Radius = 0.2f;
        var body = missile.AddComponent<Rigidbody>();
        body.Mass = 3f;
        body.UseGravity = false;
        var warhead = missile.AddComponent<MissileScript>();
        warhead.explosionTemplate = scene.Explosion;
        warhead.isEnemyMissile = true;
        missile.AddComponent<EnemyWarhead>();
        return missile;
    });

    private static HullIntegrity Hull(CombatScene scene) => scene.Aircraft.GetComponent<HullIntegrity>()!;

    /// <summary>
    /// Contact damage is not scaled by distance: at 5 m the full 25 is lost, where scaling would
    /// take only about 4. At 7 m nothing is lost.
    /// </summary>
    [Theory]
    [InlineData(5f, SceneObject.Untagged, 75f)]
    [InlineData(7f, SceneObject.Untagged, 100f)]
    public void A_blast_beside_the_helicopter_counts_within_6_m(float aside, string tag, float left)
    {
        var scene = new CombatScene();
        scene.Target("Target", new Vector3(aside, 0f, 0f), tag, layer: CombatScene.VehicleLayer);
        scene.Frames(1);
        // The missile touches the box after about 2.3 m (3 less the half box of 0.5 and its own
        // radius of 0.2), so contact comes before it draws level with the helicopter.
        scene.Launch(ArmedMissile(scene), new Vector3(aside, 0f, -3f), new Vector3(0f, 0f, 20f));
        scene.Frames(30);

        Assert.Equal(left, Hull(scene).Hull);
    }

    [Fact]
    public void A_contact_on_the_enemies_own_side_is_no_blast_and_the_missile_flies_on_to_its_fuse()
    {
        var scene = new CombatScene();
        scene.Target("Truck", new Vector3(5f, 0f, 0f), CombatTags.Enemy, layer: CombatScene.VehicleLayer);
        scene.Frames(1);
        scene.Launch(ArmedMissile(scene), new Vector3(5f, 0f, -3f), new Vector3(0f, 0f, 20f));
        scene.Frames(30);

        // A pass at 5 m costs 25 × (1 − 5/6), about 4.2. The lower bound, about 91.7, is a 4 m
        // pass and rules out the 75 of a contact blast; the upper bound requires some damage.
        Assert.InRange(Hull(scene).Hull, 100f - EnemyWarhead.Damage * (1f - 4f / EnemyWarhead.BlastRadius), 99.9f);
    }

    [Theory]
    [InlineData(0.5f, 100f - EnemyWarhead.Damage, true)]
    [InlineData(3f, 100f - EnemyWarhead.Damage / 2f, true)]
    [InlineData(6.5f, 100f, false)]
    public void A_missile_passing_within_6_m_bursts_at_its_closest_pass_and_hurts_by_how_close(float aside, float left, bool burst)
    {
        var scene = new CombatScene(helicopterAt: new Vector3(0f, 50f, 0f));
        scene.Frames(1);
        var missile = scene.Launch(ArmedMissile(scene), new Vector3(0f, 50f + aside, -60f), new Vector3(0f, 0f, 40f));
        // Covering 60 m at 40 m/s takes 1.5 s, so 2.5 s of frames carries a missile that does not
        // burst well past the helicopter.
        scene.Frames(150);

        Assert.Equal(burst, !missile.IsAlive);
        Assert.Equal(left, Hull(scene).Hull, 0.6f);
    }

    [Fact]
    public void A_missed_enemy_missile_bursts_on_its_own_after_its_flight()
    {
        var scene = new CombatScene(helicopterAt: new Vector3(0f, 50f, 0f));
        scene.Frames(1);
        // Climbing 200 m off to the side, it meets nothing and passes nothing closely, which
        // leaves only its own timer to end it.
        var missile = scene.Launch(Prefabs(), new Vector3(200f, 20f, 0f), new Vector3(0f, 40f, 0f));
        var seconds = 0.0;
        // The 10 s cap ends the loop if the missile never bursts, and the assertion below then
        // fails.
        while (missile.IsAlive && seconds < 10) { scene.Frames(1); seconds += 1.0 / 60.0; }

        Assert.False(missile.IsAlive);
        Assert.InRange(seconds, Game.Scenes.Prefabs.CombatProjectiles.EnemyMissileSeconds - 0.1, Game.Scenes.Prefabs.CombatProjectiles.EnemyMissileSeconds + 0.2);
    }

    private static Template Prefabs() => Game.Scenes.Prefabs.CombatProjectiles.EnemyMissile;

    [Fact]
    public void Four_direct_hits_bring_the_helicopter_down_through_its_crash()
    {
        var scene = new CombatScene();
        scene.Frames(1);
        var destroyed = 0;
        scene.Flight.Destroyed += () => destroyed++;
        for (var shot = 1; shot <= 4; shot++)
        {
            // The 12 m flight takes 0.3 s, so each missile lands within its 30 frames and the hull
            // reads 75, 50, 25, then 0.
            scene.Launch(ArmedMissile(scene), new Vector3(0f, 0.3f, 12f), new Vector3(0f, 0f, -40f));
            scene.Frames(30);
            Assert.Equal(100f - 25f * shot, Hull(scene).Hull);
        }

        Assert.True(scene.Flight.IsDestroyed);
        Assert.Equal(1, destroyed);
    }
}
