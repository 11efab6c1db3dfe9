/*
 * Checks that changes made through a transform reach the physics world. Raycasts straight after a
 * change, with no step between, show that queries already see the new pose and scale. Stepping
 * afterwards shows that the simulation carries on from the new place, with velocity kept and
 * sleeping bodies woken.
 */
using System.Numerics;
using SkyLance.Engine.Physics;

namespace SkyLance.Engine.Tests.Physics;

public class TransformSyncTests
{
    [Fact]
    public void Setting_the_transform_moves_the_body_and_keeps_its_velocity()
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("ball", new Vector3(0, 10, 0), gravity: false);
        body.Velocity = new Vector3(1, 0, 0);
        scene.Steps(5);

        body.Transform.Position = new Vector3(20, 5, 0);
        // No step has run since the move, so the query itself must find the ball at its new place.
        Assert.True(scene.World.Raycast(new Vector3(20, 10, 0), -Vector3.UnitY, 10, PhysicsWorld.AllLayers, out var hit));
        Assert.Same(body, hit.Rigidbody);
        scene.Steps(1);

        // One step at speed 1 adds 0.02 to the place that was set, not to where the ball had
        // drifted before.
        Assert.Equal(20.02f, body.Transform.Position.X, 0.001f);
        Assert.Equal(5f, body.Transform.Position.Y, 0.001f);
        Assert.Equal(1f, body.Velocity.X, 0.001f);
    }

    [Fact]
    public void A_child_collider_moved_relative_to_its_body_moves_the_shape_and_a_scaled_object_scales_its_collider()
    {
        var scene = new PhysicsScene();
        BoxCollider arm;
        using (scene.Host.Build())
        {
            var root = scene.Object("crane", new Vector3(0, 10, 0));
            root.AddComponent<Rigidbody>().UseGravity = false;
            arm = scene.Box("arm", new Vector3(1, 10, 0), Vector3.One, root);
        }
        scene.Steps(1);
        Assert.True(scene.World.Raycast(new Vector3(1, 20, 0), -Vector3.UnitY, 20, PhysicsWorld.AllLayers, out _));

        arm.Transform.LocalPosition = new Vector3(4, 0, 0);
        // The old place must be empty at once, without a step; the arm now spans x 3.5 to 4.5.
        Assert.False(scene.World.Raycast(new Vector3(1, 20, 0), -Vector3.UnitY, 20, PhysicsWorld.AllLayers, out _));
        Assert.True(scene.World.Raycast(new Vector3(4, 20, 0), -Vector3.UnitY, 20, PhysicsWorld.AllLayers, out var hit));
        Assert.Equal(10.5f, hit.Point.Y, 0.01f);

        arm.Transform.LocalScale = new Vector3(1, 4, 1);
        Assert.True(scene.World.Raycast(new Vector3(4, 20, 0), -Vector3.UnitY, 20, PhysicsWorld.AllLayers, out hit));
        // Scaling the unit box to a height of 4 puts its top 2 above its centre at y 10.
        Assert.Equal(12f, hit.Point.Y, 0.01f);
    }

    [Fact]
    public void A_resting_body_falls_asleep_and_wakes_when_moved()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var ball = scene.Ball("ball", new Vector3(0, 0.5f, 0));
        scene.Steps(200);
        Assert.True(ball.IsSleeping);

        ball.Transform.Position = new Vector3(0, 3, 0);
        scene.Steps(5);
        Assert.False(ball.IsSleeping);
        // Five steps of gravity lower the ball by only about 0.06, enough to prove that it is
        // simulated again.
        Assert.True(ball.Transform.Position.Y < 3f);
    }
}
