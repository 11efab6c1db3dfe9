/*
 * Both tests fire three missiles in a row and expect launch points 1, 0 and 1, so the first leaves
 * the second point and the third shows the cycle wrapping round. Whether the gun has a target
 * decides the rest. Without one the missile gets a velocity and its point's flash plays; with one
 * the guidance moves it and neither happens.
 */
using System.Numerics;
using SkyLance.Engine.Physics;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Combat;

/// <summary>Where missiles leave and how: alternating launch points; pushed out with a flash, or handed to the guidance.</summary>
public sealed class MissileLaunchTests : GameStaticsTest
{
    [Fact]
    public void Without_a_target_missiles_leave_points_1_0_1_along_their_nose_with_that_points_flash()
    {
        var scene = new CombatScene();
        var gun = scene.AddGun();
        var flashes = gun.Particle_Missile_Firing_Explosion;

        foreach (var expected in new[] { 1, 0, 1 })
        {
            scene.Frames(1);
            // Clears what the previous shot started, so a playing flash can only belong to the
            // shot about to be fired.
            foreach (var flash in flashes) flash.Stop(clear: true);

            gun.Fire_Missile();

            // Earlier missiles are still in the scene, so the newest copy is taken from the end of
            // the list.
            var missile = scene.Copies("Missile")[^1];
            var launcher = gun.FiringPoints_Missiles[expected].Transform;
            Assert.Equal(launcher.Position, missile.Transform.Position);
            CombatAssert.Close(launcher.EulerAngles, missile.Transform.EulerAngles);
            CombatAssert.Close(launcher.Forward * 90f, missile.GetComponent<Rigidbody>()!.Velocity);
            Assert.True(flashes[expected].IsPlaying);
            // There are two launch points, so 1 - expected is the other one.
            Assert.False(flashes[1 - expected].IsPlaying);
        }
    }

    [Fact]
    public void With_a_target_missiles_alternate_the_same_way_and_head_for_it_with_no_push_and_no_flash()
    {
        var scene = new CombatScene();
        scene.OverheadCamera(50f);
        var gun = scene.AddGun();
        var enemy = scene.Marker("Enemy", new Vector3(0f, 10f, 40f));
        // The gun needs a frame under the overhead camera to find the marker before the first
        // launch.
        scene.Frames(1);
        var flashes = gun.Particle_Missile_Firing_Explosion;

        foreach (var expected in new[] { 1, 0, 1 })
        {
            scene.Frames(1);
            gun.Fire_Missile();

            // The guidance takes its first step inside the launch: 100 units a second toward the target.
            var missile = scene.Copies("Missile")[^1];
            var launch = gun.FiringPoints_Missiles[expected].Transform.Position;
            var toward = Vector3.Normalize(enemy.Transform.Position - launch);
            CombatAssert.Close(launch + toward * 100f * scene.Host.Time.FrameDeltaTime, missile.Transform.Position);
            CombatAssert.Close(toward, missile.Transform.Forward);
            // The guidance moves the missile's transform itself, so the body must have no speed of
            // its own to add to the motion.
            Assert.Equal(Vector3.Zero, missile.GetComponent<Rigidbody>()!.Velocity);
            Assert.False(missile.GetComponent<MissileScript>()!.hited);
            Assert.All(flashes, flash => Assert.False(flash.IsPlaying));
        }
    }
}
