/*
 * Aimed builds a scene in which the gun has already picked a target, and each test then fires one
 * missile and follows its position or life frame by frame. The guidance takes its first step
 * inside Fire_Missile and one more on each frame after it, which the distances below rely on. A
 * hit reaches the guidance through the hited flag on MissileScript.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Combat;

/// <summary>The guidance of a missile fired at a target: its speed, where it stops, and how a hit ends it.</summary>
public sealed class HomingTests : GameStaticsTest
{
    /// <summary>
    /// A quarter turn about x swings the forward axis from +z to -y, so the camera above the scene
    /// looks straight down on it.
    /// </summary>
    private static readonly Quaternion LookingDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    /// <summary>The gun under an overhead camera with one target straight ahead of launch point 1, where the first missile leaves.</summary>
    private static (CombatScene Scene, GunController Gun, SceneObject Enemy) Aimed(float distance)
    {
        var scene = new CombatScene();
        scene.MainCamera(new Vector3(0f, 100f, 0f), LookingDown, orthographicSize: 100f);
        var gun = scene.AddGun();
        var enemy = scene.Marker("Enemy", CombatScene.LaunchPoints[1] + new Vector3(0f, 0f, distance));
        scene.Frames(1);
        // The target is picked during the frame just run. Without one, Fire_Missile would push the
        // missile out unguided and the tests would measure the wrong thing.
        Assert.Same(enemy, gun.NearestTarget);
        return (scene, gun, enemy);
    }

    /// <summary>
    /// The expected step is 100 times the frame length: about 1.67, 3.33 and 1 unit. At the longest
    /// frame the launch and ten steps cover about 37 units, well short of the target at 80, so
    /// arrival never cuts a step short.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60.0)]
    [InlineData(1.0 / 30.0)]
    [InlineData(0.01)]
    public void A_homing_missile_covers_100_units_a_second_whatever_the_frame_length(double frameSeconds)
    {
        var (scene, gun, _) = Aimed(80f);
        // One frame of the tested length comes first, so the launch's own step already uses that
        // length.
        scene.Host.Frames(1, frameSeconds);
        gun.Fire_Missile();
        var missile = scene.Copies("Missile")[0];

        for (var frame = 0; frame < 10; frame++)
        {
            var before = missile.Transform.Position;
            scene.Host.Frames(1, frameSeconds);
            Assert.Equal(100f * (float)frameSeconds, Vector3.Distance(before, missile.Transform.Position), 3);
        }
    }

    [Fact]
    public void Within_0_3_of_its_target_the_missile_stops_where_it_is()
    {
        var perFrame = GunController.HomingSpeed / 60f;
        // Six steps and a remainder of 0.2: one step at launch and five in the frames below cover
        // 10 of the 10.2 units. That leaves the missile inside the arrival distance but not on the
        // target.
        var (scene, gun, enemy) = Aimed(6 * perFrame + 0.2f);
        gun.Fire_Missile();
        var missile = scene.Copies("Missile")[0];
        scene.Frames(5);
        var stoppedAt = missile.Transform.Position;
        Assert.InRange(Vector3.Distance(stoppedAt, enemy.Transform.Position), 0.15f, GunController.ArrivalDistance);

        // Ten more frames show that it neither creeps closer nor gets destroyed for having
        // arrived.
        for (var frame = 0; frame < 10; frame++)
        {
            scene.Frames(1);
            Assert.Equal(stoppedAt, missile.Transform.Position);
        }
        Assert.True(missile.IsAlive);
    }

    [Fact]
    public void A_hit_reported_by_the_missile_ends_its_guidance_on_the_next_step_which_clears_the_flag_and_destroys_it()
    {
        var (scene, gun, _) = Aimed(60f);
        gun.Fire_Missile();
        var missile = scene.Copies("Missile")[0];
        var warhead = missile.GetComponent<MissileScript>()!;
        scene.Frames(3);

        // Set by hand in place of a real contact, so only the guidance's response is tested. The
        // missile has to survive until the next frame, where the guidance sees the flag.
        warhead.hited = true;
        Assert.True(missile.IsAlive);
        scene.Frames(1);

        Assert.False(missile.IsAlive);
        Assert.False(warhead.hited);
    }

    [Fact]
    public void A_homing_missile_that_meets_a_wall_explodes_and_is_gone_the_same_frame()
    {
        var (scene, gun, _) = Aimed(60f);
        using (scene.Host.Build())
        {
            var wall = scene.Host.CreateObject("Wall");
            // The wall stands a third of the way to the target, so the missile must cross it long
            // before arriving.
            wall.Transform.Position = CombatScene.LaunchPoints[1] + new Vector3(0f, 0f, 20f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, 4f);
        }
        gun.Fire_Missile();
        var missile = scene.Copies("Missile")[0];

        // Stops on the first frame that has a blast, so the check that the missile is gone applies
        // to that same frame.
        scene.FramesUntil(() => scene.Blasts.Count > 0, 60);

        Assert.Single(scene.Blasts);
        Assert.False(missile.IsAlive);
    }
}
