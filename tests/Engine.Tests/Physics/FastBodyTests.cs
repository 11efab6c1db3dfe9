/*
 * Checks that bodies marked as fast are stopped by walls thinner than the distance they cover in
 * one step. Range builds the shared shooting setup, and the tests step it and watch the bullet's z
 * position. A control test without the switch shows that the wall would otherwise be skipped.
 */
using System.Numerics;
using SkyLance.Engine.Physics;

namespace SkyLance.Engine.Tests.Physics;

public class FastBodyTests
{
    /// <summary>A 0.1-unit bullet flying at a 0.2-unit wall (its near face at z = 9.9) from 10 units away.</summary>
    private static (PhysicsScene Scene, Rigidbody Bullet, EventProbe AtWall) Range(float speed, float degrees, bool fast)
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("wall", new Vector3(0, 0, 10), new Vector3(40, 40, 0.2f));
        var atWall = wall.Owner.AddComponent<EventProbe>();
        var bullet = scene.Ball("bullet", Vector3.Zero, radius: 0.05f, gravity: false);
        bullet.IsFast = fast;
        // The angle turns the shot from +Z towards +X. At 60 degrees it meets the wall near x =
        // 17.3, still inside the half width of 20.
        var angle = degrees * MathF.PI / 180f;
        bullet.Velocity = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * speed;
        return (scene, bullet, atWall);
    }

    [Theory]
    [InlineData(100f, 0f)]
    [InlineData(100f, 30f)]
    [InlineData(100f, 60f)]
    [InlineData(173f, 10f)]
    [InlineData(300f, 0f)]
    [InlineData(300f, 45f)]
    [InlineData(1000f, 20f)]
    public void A_fast_bullet_never_passes_a_thin_wall(float speed, float degrees)
    {
        var (scene, bullet, atWall) = Range(speed, degrees, fast: true);

        for (var step = 0; step < 60; step++)
        {
            scene.Steps(1);
            // Checked after each step, so a bullet that passes and comes back is caught too.
            // Touching the near face puts its centre at 9.85, which leaves 0.1 of slack.
            Assert.True(bullet.Transform.Position.Z < 9.95f, $"step {step}: bullet at {bullet.Transform.Position}");
        }
        Assert.Same(bullet.Owner, Assert.Single(atWall.Collisions).Collider.Owner);
    }

    [Fact]
    public void Without_the_switch_the_same_bullet_passes_the_wall()
    {
        var (scene, bullet, _) = Range(100f, 0f, fast: false);
        scene.Steps(20);
        Assert.True(bullet.Transform.Position.Z > 10.1f);
    }

    [Fact]
    public void A_fast_bullet_passes_through_a_trigger_and_its_own_body_is_not_a_wall()
    {
        var scene = new PhysicsScene();
        var gate = scene.Box("gate", new Vector3(0, 0, 5), new Vector3(4, 4, 0.2f));
        gate.IsTrigger = true;
        var bullet = scene.Ball("bullet", Vector3.Zero, radius: 0.05f, gravity: false);
        bullet.IsFast = true;
        bullet.Velocity = new Vector3(0, 0, 100);

        scene.Steps(10);

        // Unchanged speed shows that neither the gate nor the bullet's own sphere was treated as
        // an obstacle.
        Assert.Equal(100f, bullet.Velocity.Z, 0.01f);
        Assert.True(bullet.Transform.Position.Z > 15f);
    }
}
