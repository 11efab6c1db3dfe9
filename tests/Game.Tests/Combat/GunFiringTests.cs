/*
 * Each test adds a gun to a CombatScene, then either holds a key and runs frames or calls the
 * firing method directly. Results are read from the gun's ammunition fields, the projectile copies
 * in the scene and the counter texts on the controls. The timing tests count physics steps, since
 * held-trigger firing follows those and not rendered frames. A scene needs one frame before its
 * counters are checked.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Engine.Physics;
using SkyLance.Engine.UI;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Combat;

/// <summary>The machine gun and the launcher: when a held trigger fires, where the shots leave, and the ammunition counters.</summary>
public sealed class GunFiringTests : GameStaticsTest
{
    private const double Step = GameTime.FixedStep;

    /// <summary>
    /// Puts a physics step on the exact float value where the interval expires, which separates a
    /// strict comparison from an inclusive one. With the last shot at step n, steps n+1 and n+2
    /// must leave 239 rounds, and n+3 must bring 238.
    /// </summary>
    [Fact]
    public void A_shot_at_exactly_the_interval_after_the_last_is_refused_and_the_next_physics_step_fires()
    {
        var scene = new CombatScene();
        var gun = scene.AddGun();
        // Frames of one physics step each, so every frame is a fire request at its own game time.
        scene.Host.Frames(50, Step);
        scene.Keys.Hold(Key.F, 10f);
        scene.Host.Frames(1, Step);
        Assert.Equal(239, gun.Ammo_Machinegun);
        var last = scene.Host.Time.Time;
        var clock = scene.Host.Time.Now;
        // Step is added twice, not doubled, to repeat the rounding of a clock that accumulates one
        // step at a time. The later check of Time against boundary fails if the two ever differ.
        clock += Step;
        clock += Step;
        var boundary = (float)clock;
        gun.Machinegun_Firing_Interval = boundary - last;
        // Float subtraction can round, so this proves that adding the interval back lands exactly
        // on the boundary. Without it the refusal below could pass for the wrong reason.
        Assert.Equal(boundary, last + gun.Machinegun_Firing_Interval);

        scene.Host.Frames(1, Step);
        Assert.Equal(239, gun.Ammo_Machinegun);
        scene.Host.Frames(1, Step);
        Assert.Equal(boundary, scene.Host.Time.Time);
        Assert.Equal(239, gun.Ammo_Machinegun);
        scene.Host.Frames(1, Step);
        Assert.Equal(238, gun.Ammo_Machinegun);
    }

    [Fact]
    public void At_interval_zero_a_held_trigger_fires_one_bullet_every_physics_step()
    {
        var scene = new CombatScene();
        var gun = scene.AddGun();
        var steps = scene.Host.AddRoot<StepCounter>("steps");
        scene.Frames(10);
        scene.Keys.Hold(Key.F, 100f);
        var before = steps.Steps;

        scene.Frames(60);

        var fired = 240 - gun.Ammo_Machinegun;
        // Sixty frames make one second, which holds 50 physics steps. Counting them separately
        // shows the 50 bullets come from steps and not from the 60 frames.
        Assert.Equal(50, steps.Steps - before);
        Assert.Equal(50, fired);
        Assert.Equal(fired, scene.Copies("Bullet").Count);
    }

    /// <summary>
    /// An impulse of 100 on a mass of 4 gives a speed of 100 / 4 = 25. The second row puts the body
    /// on a child, so the gun has to look below the bullet's root to push it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bullet_leaves_the_firing_point_with_its_heading_and_an_impulse_of_100_along_its_nose(bool bodyOnAChild)
    {
        var scene = new CombatScene();
        // Turned on all three axes, so a bullet that used world axes in place of the firing
        // point's would fail.
        scene.Aircraft.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(1.1f, -0.2f, 0.3f);
        var gun = scene.AddGun(g => g.Bullet_Machinegun = bodyOnAChild ? SlugOnAChild(mass: 4f) : scene.BulletOfMass(4f));
        scene.Frames(1);

        gun.Fire_MachineGun();

        var muzzle = gun.FiringPoint_Machinegun.Transform;
        var bullet = scene.Find("Bullet");
        Assert.Equal(muzzle.Position, bullet.Transform.Position);
        CombatAssert.Close(muzzle.EulerAngles, bullet.Transform.EulerAngles);
        CombatAssert.Close(muzzle.Forward * 25f, bullet.GetComponentInChildren<Rigidbody>()!.Velocity);
    }

    /// <summary>A bullet whose body sits on a child of the root rather than on the root.</summary>
    private static Template SlugOnAChild(float mass) => new("Bullet", host =>
    {
        var root = host.CreateObject("Bullet");
        var slug = host.CreateObject("Slug", root);
        slug.AddComponent<SphereCollider>().Radius = 0.05f;
        var body = slug.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.UseGravity = false;
        return root;
    });

    [Fact]
    public void The_counters_show_the_magazines_from_the_start()
    {
        var scene = new CombatScene();
        scene.AddGun();

        scene.Frames(1);

        Assert.Equal("240", scene.Controls.MachineGunAmmoText.Content);
        Assert.Equal("20", scene.Controls.MissileAmmoText.Content);
    }

    /// <summary>
    /// Both magazines start at 1, so a single shot empties the one under test. The row picks the
    /// key, the refill and the projectile name, and the counter is chosen from the key.
    /// </summary>
    [Theory]
    [InlineData(Key.F, CollactableType.AmmoMachinegun, "Bullet")]
    [InlineData(Key.R, CollactableType.AmmoMissile, "Missile")]
    public void The_last_round_fires_and_turns_its_counter_red_until_a_pickup_turns_it_green(Key trigger, CollactableType refill, string projectile)
    {
        var scene = new CombatScene();
        var gun = scene.AddGun(g => (g.Ammo_Machinegun, g.Ammo_Missile) = (1, 1));
        var counter = trigger == Key.F ? scene.Controls.MachineGunAmmoText : scene.Controls.MissileAmmoText;
        var pickup = scene.Pickup(refill, 7, new Vector3(0f, 0f, 60f));
        var carrier = scene.Carrier(CombatTags.Helicopter);
        scene.Frames(1);
        Assert.Equal("1", counter.Content);

        scene.Keys.Hold(trigger, 1f);
        // The key stays down for a full second, long enough to show that an empty magazine yields
        // no second projectile and the counter stops at 0.
        scene.Advance(1.5);

        Assert.Single(scene.Copies(projectile));
        Assert.Equal("0", counter.Content);
        Assert.Equal(new UiColor(255, 0, 0), counter.Color);

        // The pickup adds 7 to an empty magazine, so the counter reads exactly 7.
        scene.FlyInto(carrier, pickup);
        Assert.Equal("7", counter.Content);
        Assert.Equal(new UiColor(0, 255, 0), counter.Color);
    }
}
