/*
 * Checks both ways an enemy leaves play: health used up through GetDamage, which scatters its
 * debris and removes it later, and a player missile, which switches it off directly. Some tests
 * call GetDamage themselves. Others launch projectiles and need a BulletDamage component on the
 * enemy to turn contacts into damage. The helicopter stays 5000 units away, so the enemy neither
 * aims nor fires meanwhile.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Combat;

/// <summary>How an enemy takes damage: bullets wear it down, the last blow breaks it apart once, a missile takes it out.</summary>
public sealed class EnemyDamageTests : GameStaticsTest
{
    /// <summary>The helicopter far out of range, so the enemy only stands there.</summary>
    private static readonly Vector3 FarAway = new(0f, 0f, -5000f);

    [Fact]
    public void The_blow_that_uses_up_the_health_breaks_the_enemy_apart_once_and_a_later_one_restarts_nothing()
    {
        var scene = new CombatScene(FarAway);
        var radar = scene.Radar();
        var enemy = scene.Enemy(Vector3.Zero);
        scene.Frames(1);
        // Fetched before the blow, because breaking apart removes the enemy from TargetList and
        // the blip could no longer be looked up.
        var blip = CombatScene.BlipOf(radar, enemy.Owner);
        var debris = enemy.colliders.ConvertAll(part => part.Owner);
        var bodies = debris.ConvertAll(part => part.GetComponent<Rigidbody>()!);

        enemy.GetDamage(60);
        Assert.False(enemy.IsExploded);
        Assert.True(enemy.SpritePointer!.ActiveSelf);

        // The enemy starts with 100, so 60 and then 40 bring it to exactly 0, which already counts
        // as broken.
        enemy.GetDamage(40);
        var brokeAt = scene.Now;
        Assert.True(enemy.IsExploded);
        Assert.False(enemy.SpritePointer!.ActiveSelf);
        Assert.True(enemy.MainCollider!.IsTrigger);
        Assert.All(enemy.colliders, part => Assert.True(part.Enabled));
        Assert.All(bodies, body => Assert.True(!body.IsKinematic && body.UseGravity));
        Assert.False(radar.TargetList.ContainsKey(enemy.Owner));
        Assert.False(blip.ActiveSelf);
        // The throw shows in the velocities only after a physics step has run.
        scene.Frames(2);
        Assert.All(bodies, body => Assert.True(body.Velocity.Y > 0.1f, $"{body.Owner.Name} thrown up at {body.Velocity}"));

        scene.Advance(2);
        // Under gravity alone every upward speed must drop in the next step, so a second throw
        // would show as a rise.
        var falling = bodies.ConvertAll(body => body.Velocity.Y);
        enemy.GetDamage(10);
        scene.Host.Frames(1, GameTime.FixedStep);
        // Health keeps counting below zero: 100 − 60 − 40 − 10 = −10.
        Assert.Equal(-10, enemy.Health);
        for (var i = 0; i < bodies.Count; i++) Assert.True(bodies[i].Velocity.Y < falling[i], $"{debris[i].Name} was thrown again");

        // The checks fall 4.95, 5.05, 5.95 and 6.05 s after the break: debris goes at five
        // seconds, the enemy itself at six.
        scene.Advance(brokeAt + 5 - 0.05 - scene.Now);
        Assert.All(debris, part => Assert.True(part.IsAlive));
        scene.Advance(0.1);
        Assert.All(debris, part => Assert.False(part.IsAlive));
        scene.Advance(0.9);
        Assert.True(enemy.Owner.IsAlive);
        scene.Advance(0.1);
        Assert.False(enemy.Owner.IsAlive);
    }

    [Fact]
    public void Debris_spins_by_whole_torques_from_minus_5_to_4_about_each_axis()
    {
        var scene = new CombatScene(FarAway);
        // Forty parts with three axes give 120 torques, enough for both ends of the range to turn
        // up.
        var enemy = scene.Enemy(Vector3.Zero, debris: 40);
        var reference = scene.Launch(scene.BulletOfMass(1f), new Vector3(0f, 50f, 0f), Vector3.Zero);
        // Widened from the bullet's 0.05 to the debris radius, since a ball's resistance to spin
        // depends on its radius.
        reference.GetComponent<SphereCollider>()!.Radius = 0.25f;
        scene.Frames(1);
        var bodies = enemy.colliders.ConvertAll(part => part.Owner.GetComponent<Rigidbody>()!);

        enemy.GetDamage(enemy.Health);
        // One unit of torque, applied before the same physics step as the debris torques, gives
        // the spin that stands for 1.
        reference.GetComponent<Rigidbody>()!.AddTorque(Vector3.UnitX, ForceMode.Impulse);
        scene.Host.Frames(1, GameTime.FixedStep);

        // The parts are balls like the reference, so a torque impulse over the reference's spin per unit is the torque.
        var unit = reference.GetComponent<Rigidbody>()!.AngularVelocity.X;
        var torques = new List<float>();
        foreach (var body in bodies)
        {
            var spin = body.AngularVelocity / unit;
            torques.AddRange([spin.X, spin.Y, spin.Z]);
        }
        Assert.All(torques, t => Assert.Equal(MathF.Round(t), t, 2));
        // Rounding removes the float error left by the division before the exact comparison.
        Assert.Equal(-5f, MathF.Round(torques.Min()));
        Assert.Equal(4f, MathF.Round(torques.Max()));
    }

    [Theory]
    [InlineData(9, false, 10)]
    [InlineData(10, true, 0)]
    public void Each_bullet_that_hits_takes_10_health_so_ten_break_a_full_enemy_apart(int bullets, bool broken, int health)
    {
        var scene = new CombatScene(FarAway);
        var enemy = scene.Enemy(new Vector3(0f, 0f, 10f));
        enemy.Owner.AddComponent<BulletDamage>();
        scene.Frames(1);

        // The bullets form a grid so they don't strike one another: x from −2 to 2, y at −0.25 or
        // 0.25. Bullet 7 starts at x 0, y 0.25. All start at z 6, one unit short of the collider's
        // face.
        for (var i = 0; i < bullets; i++)
            scene.Launch(scene.BulletOfMass(0.01f), new Vector3(i % 5 - 2f, i / 5 * 0.5f - 0.25f, 6f), new Vector3(0f, 0f, 20f));
        scene.Frames(20);

        // Proves that every bullet hit, so the health below reflects exactly that many contacts.
        Assert.Equal(bullets, scene.Log.Count(line => line == "Aya"));
        Assert.Equal(broken, enemy.IsExploded);
        Assert.Equal(health, enemy.Health);
    }

    [Fact]
    public void A_missile_contact_costs_an_enemy_no_health()
    {
        var scene = new CombatScene(FarAway);
        var enemy = scene.Enemy(new Vector3(0f, 0f, 10f));
        enemy.Owner.AddComponent<BulletDamage>();
        scene.Frames(1);

        // An enemy missile is used because a player missile would switch the enemy off and hide
        // the result.
        var missile = scene.Launch(scene.EnemyMissile, new Vector3(0f, 0f, 6f), new Vector3(0f, 0f, 20f));
        scene.Frames(20);

        Assert.Equal(100, enemy.Health);
        Assert.True(missile.IsAlive);
    }

    [Fact]
    public void A_player_missile_takes_an_enemy_out_of_play_at_once_whatever_its_health()
    {
        var scene = new CombatScene(FarAway);
        var enemy = scene.Enemy(new Vector3(0f, 0f, 10f));
        scene.Frames(1);

        scene.Launch(scene.PlayerMissile, new Vector3(0f, 0f, 6f), new Vector3(0f, 0f, 20f));
        // Stops in the frame of the blast, so the checks see the immediate effect.
        scene.FramesUntil(() => scene.Blasts.Count == 1, 20);

        Assert.False(enemy.Owner.ActiveSelf);
        Assert.Equal(["1"], scene.Log);
        // Full health and no break-up show that the missile bypasses the damage path.
        Assert.Equal(100, enemy.Health);
        Assert.False(enemy.IsExploded);
    }
}
