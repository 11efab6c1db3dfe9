/*
 * Covers bodies moved by code instead of by forces: how they hold still, follow their transform,
 * glide to a target and push dynamic bodies. Bodies are built as dynamic balls and then switched
 * to kinematic, and the world is stepped after a move before its result is checked.
 */
using System.Numerics;
using SkyLance.Engine.Physics;

namespace SkyLance.Engine.Tests.Physics;

public class KinematicTests
{
    [Fact]
    public void A_kinematic_body_stays_put_ignores_forces_and_falls_once_unfrozen()
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("crate", new Vector3(0, 10, 0));
        body.IsKinematic = true;

        body.AddForce(Vector3.UnitX * 100, ForceMode.Impulse);
        scene.Steps(20);
        Assert.Equal(new Vector3(0, 10, 0), body.Transform.Position);

        body.IsKinematic = false;
        scene.Steps(20);
        Assert.True(body.Transform.Position.Y < 9.5f);
        // The impulse given while kinematic is dropped, not saved up: after the switch the body
        // falls straight down.
        Assert.Equal(0f, body.Transform.Position.X, 0.001f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_glides_with_MovePosition_and_MoveRotation()
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("lift", new Vector3(0, 0, 0));
        body.IsKinematic = true;
        scene.Steps(1);

        body.Transform.Position = new Vector3(3, 0, 0);
        scene.Steps(1);
        Assert.True(scene.World.Raycast(new Vector3(3, 5, 0), -Vector3.UnitY, 10, PhysicsWorld.AllLayers, out var hit));
        Assert.Same(body, hit.Rigidbody);

        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        body.MovePosition(new Vector3(3, 1, 0));
        body.MoveRotation(turn);
        scene.Steps(1);
        Assert.True(Vector3.Distance(new Vector3(3, 1, 0), body.Transform.Position) < 1e-3f, $"{body.Transform.Position}");
        // A quaternion and its negative describe the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, body.Transform.Rotation)) > 0.99999f);
        // A glide ends at its target; extra steps must not carry the body further.
        scene.Steps(3);
        Assert.True(Vector3.Distance(new Vector3(3, 1, 0), body.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void A_gliding_kinematic_platform_pushes_a_dynamic_ball()
    {
        var scene = new PhysicsScene();
        var platform = scene.Ball("pusher", new Vector3(0, 0.5f, 0));
        platform.IsKinematic = true;
        // Both radii are 0.5, so the gap is 0.2 and closes after five moves of 0.04. Without
        // gravity the ball stays level with the pusher.
        var ball = scene.Ball("ball", new Vector3(1.2f, 0.5f, 0), gravity: false);

        for (var i = 1; i <= 25; i++)
        {
            platform.MovePosition(new Vector3(i * 0.04f, 0.5f, 0));
            scene.Steps(1);
        }

        Assert.True(ball.Transform.Position.X > 1.5f, $"ball at {ball.Transform.Position}");
    }
}
