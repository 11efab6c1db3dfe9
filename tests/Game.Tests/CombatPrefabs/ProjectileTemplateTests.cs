/*
 * Fires or spawns the projectile and effect templates by themselves and checks their flight, their
 * impact and their removal. Most tests place a target, launch with a known impulse, look once
 * while the object is active and again after its lifetime. The checks on what remains matter as
 * much as those on the hit: a bullet stays on unseen after its impact, while a missile goes at
 * once and leaves an explosion behind.
 */
using System.Numerics;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Sounds;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.CombatPrefabs;

/// <summary>The bullet, the missiles and their effects as templates: how they fly, what they leave where they hit, and that every effect clears itself away.</summary>
public class ProjectileTemplateTests
{
    /// <summary>
    /// Positive Z, the direction of fire, so distances flown can be read from Z.
    /// </summary>
    private static readonly Vector3 North = Vector3.UnitZ;

    [Fact]
    public void A_bullet_flies_at_its_speed_stops_at_a_thin_wall_sparks_once_and_goes_dark()
    {
        var range = new CombatRange();
        // Only 0.2 m thick, with its near face at Z 119.9: a fast bullet could step over it
        // between two frames if collision were checked at frame positions alone.
        range.Wall("Wall", new Vector3(0f, 1f, 120f), new Vector3(10f, 10f, 0.2f));
        var bullet = range.Fire(CombatProjectiles.Bullet, new Vector3(0f, 1f, 0f), North, 100f);

        range.Frames(1);
        var body = bullet.GetComponent<Rigidbody>()!;
        // The launch value is an impulse, so the speed is that value divided by the bullet's mass.
        Assert.Equal(100f / CombatProjectiles.BulletMass, body.Velocity.Length(), 1);
        range.Advance(0.2);

        Assert.True(bullet.Transform.Position.Z < 120f, $"the bullet passed the wall, at {bullet.Transform.Position}");
        var spark = Assert.Single(range.FindAll(CombatEffects.SparkName));
        Assert.InRange(spark.Transform.Position.Z, 118f, 120f);
        // The bullet is hidden by its renderer while its object lives on; the object goes when
        // BulletScript.Lifetime is up, which the last step checks.
        Assert.False(bullet.GetComponentInChildren<MeshRenderer>()!.Enabled);

        range.Advance(CombatEffects.SparkSeconds);
        Assert.Empty(range.FindAll(CombatEffects.SparkName));
        range.Advance(BulletScript.Lifetime);
        Assert.False(bullet.IsAlive);
    }

    [Theory]
    [InlineData(false, CombatEffects.ExplosionName)]
    [InlineData(true, CombatEffects.EnemyExplosionName)]
    public void A_missile_that_reaches_the_ground_explodes_with_its_own_explosion_and_is_gone(bool enemy, string explosion)
    {
        var range = new CombatRange();
        // One metre deep around Z 30, so its near face is at 29.5 and the blast is expected just
        // in front of it.
        range.Wall("Ramp", new Vector3(0f, 2f, 30f), new Vector3(20f, 4f, 1f), "Ground");
        var template = enemy ? CombatProjectiles.EnemyMissile : CombatProjectiles.Missile;
        var missile = range.Fire(template, new Vector3(0f, 2f, 0f), North, enemy ? EnemyAI.MissileImpulse : GunController.MissileImpulse);

        // The trail has to be checked in flight, before the missile is destroyed with its particle
        // system.
        range.Frames(10);
        Assert.True(missile.GetComponentInChildren<ParticleSystem>()!.AliveCount > 0, "no smoke behind the missile");
        range.Advance(1.5);

        Assert.False(missile.IsAlive);
        var blast = Assert.Single(range.FindAll(explosion));
        Assert.InRange(blast.Transform.Position.Z, 27f, 30f);
    }

    [Theory]
    [InlineData(CombatEffects.ExplosionName)]
    [InlineData(CombatEffects.EnemyExplosionName)]
    public void An_explosion_sounds_once_burns_and_clears_itself_away(string name)
    {
        var range = new CombatRange();
        var template = name == CombatEffects.ExplosionName ? CombatEffects.Explosion : CombatEffects.EnemyExplosion;
        var blast = range.Spawn(template, new Vector3(0f, 5f, 0f), North);

        range.Frames(2);
        var sound = blast.GetComponent<AudioSource>()!;
        Assert.True(sound.IsPlaying);
        Assert.False(sound.Loop);
        Assert.Same(GameClips.Explosion.Clip, sound.Clip);
        // The flames belong to the fireball child and the other particles to the blast's root, so
        // the two systems are counted separately.
        Assert.True(blast.Transform.Find(CombatEffects.FireballName)!.Owner.GetComponent<ParticleSystem>()!.AliveCount > 100);
        Assert.True(blast.GetComponent<ParticleSystem>()!.AliveCount > 20);

        range.Advance(CombatEffects.ExplosionSeconds);
        Assert.False(blast.IsAlive);
    }

    [Fact]
    public void A_missile_that_misses_everything_is_cleared_away_past_its_reach()
    {
        var range = new CombatRange();
        var missile = range.Fire(CombatProjectiles.Missile, new Vector3(0f, 20f, 0f), new Vector3(0f, 0.2f, 1f), GunController.MissileImpulse);
        // The reach is cut to 40 m so that the missile, climbing with nothing in its way, passes
        // it between 0.5 s and 1.1 s.
        missile.GetComponent<FlightLimit>()!.Reach = 40f;

        range.Advance(0.5);
        Assert.True(missile.IsAlive);
        range.Advance(0.6);
        Assert.False(missile.IsAlive);
    }

    [Fact]
    public void A_muzzle_flash_waits_for_the_gun_and_bursts_forward()
    {
        var range = new CombatRange();
        ParticleSystem flash;
        using (range.Host.Build())
        {
            var point = range.Host.CreateObject("FiringPoint");
            flash = CombatEffects.MuzzleFlash(range.Host, "Flash", point);
        }

        // Idle frames come first, to show that the flash does not start by itself when it is
        // built.
        range.Frames(5);
        Assert.False(flash.IsPlaying);

        flash.Play();
        range.Frames(3);
        Assert.True(flash.AliveCount > 20);
        // Play gives one burst and no loop: the system must have stopped by itself half a second
        // later.
        range.Advance(0.5);
        Assert.False(flash.IsPlaying);
    }
}
