/*
 * Missiles are built from a template, launched into a fresh scene and given 30 frames to land,
 * after which the loss is read from the helicopter's HullIntegrity. One test varies where the
 * blast happens and whose side is hit, and the other repeats direct hits until the hull is gone.
 * Both depend on the missile carrying MissileScript for the contact and EnemyWarhead beside it.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.FlightKit;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Combat;

/// <summary>An enemy missile's first explosion takes a quarter of the hull when it goes off on the helicopter or within 6 m of it.</summary>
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

    [Theory]
    [InlineData(5f, SceneObject.Untagged, 75f)]
    [InlineData(7f, SceneObject.Untagged, 100f)]
    [InlineData(5f, CombatTags.Enemy, 100f)]
    public void A_blast_beside_the_helicopter_counts_within_6_m_and_never_on_the_enemies_own_side(float aside, string tag, float left)
    {
        // The missile flies 3 units along z into a target standing aside from the helicopter, so
        // the blast happens about 5 or 7 units away. In the Enemy row the distance is close
        // enough, but the hull must still stay at 100.
        var scene = new CombatScene();
        scene.Target("Target", new Vector3(aside, 0f, 0f), tag, layer: CombatScene.VehicleLayer);
        scene.Frames(1);
        scene.Launch(ArmedMissile(scene), new Vector3(aside, 0f, -3f), new Vector3(0f, 0f, 20f));
        scene.Frames(30);

        Assert.Equal(left, Hull(scene).Hull);
    }

    [Fact]
    public void Four_direct_hits_bring_the_helicopter_down_through_its_crash()
    {
        var scene = new CombatScene();
        scene.Frames(1);
        var destroyed = 0;
        // Subscribed before the first shot, so the final count shows the event fired once over all
        // four hits.
        scene.Flight.Destroyed += () => destroyed++;
        for (var shot = 1; shot <= 4; shot++)
        {
            scene.Launch(ArmedMissile(scene), new Vector3(0f, 0.3f, 12f), new Vector3(0f, 0f, -40f));
            scene.Frames(30);
            // The hull reads 75, 50, 25 and then 0, so a missed or doubly counted hit fails on its
            // own shot.
            Assert.Equal(100f - 25f * shot, Hull(scene).Hull);
        }

        Assert.True(scene.Flight.IsDestroyed);
        Assert.Equal(1, destroyed);
    }
}
