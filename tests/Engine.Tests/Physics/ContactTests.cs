/*
 * Lets bodies fall on a static floor and checks the collision events that both sides receive.
 * EventProbe components record the events, and the tests read the lists after enough steps for the
 * body to land and rest. Expecting a single entry also shows that lasting contact does not raise
 * the event again. The last test uses its own behaviour, which changes the world from inside the
 * event.
 */
using System.Numerics;
using SkyLance.Engine.Physics;

namespace SkyLance.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_ball_landing_on_the_ground_tells_both_sides_once_with_normals_towards_each_receiver()
    {
        var scene = new PhysicsScene();
        var ground = scene.Ground();
        var groundProbe = ground.Owner.AddComponent<EventProbe>();
        var ball = scene.Ball("ball", new Vector3(0, 3, 0));
        var ballProbe = ball.Owner.AddComponent<EventProbe>();

        scene.Steps(150);

        var atBall = Assert.Single(ballProbe.Collisions);
        Assert.Same(ground, atBall.Collider);
        // The ground has no rigidbody, so Object falls back to the collider's owner.
        Assert.Null(atBall.Rigidbody);
        Assert.Same(ground.Owner, atBall.Object);
        Assert.True(atBall.Normal.Y > 0.99f, $"normal at the ball {atBall.Normal}");
        // Relative velocity is the other side's minus the receiver's: the ball moves down, so it
        // sees the ground come up, and the ground sees the opposite sign.
        Assert.True(atBall.RelativeVelocity.Y > 6f, $"impact speed {atBall.RelativeVelocity}");
        Assert.InRange(atBall.Point.Y, -0.1f, 0.1f);

        var atGround = Assert.Single(groundProbe.Collisions);
        Assert.Same(ball.Owner.GetComponent<SphereCollider>(), atGround.Collider);
        Assert.Same(ball, atGround.Rigidbody);
        Assert.True(atGround.Normal.Y < -0.99f, $"normal at the ground {atGround.Normal}");
        Assert.True(atGround.RelativeVelocity.Y < -6f);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.51f);
    }

    [Fact]
    public void In_a_compound_the_collider_object_and_the_body_object_are_told_apart()
    {
        var scene = new PhysicsScene();
        var ground = scene.Ground();
        var groundProbe = ground.Owner.AddComponent<EventProbe>();
        Rigidbody craft;
        BoxCollider skid;
        using (scene.Host.Build())
        {
            var root = scene.Object("craft", new Vector3(0, 2, 0));
            craft = root.AddComponent<Rigidbody>();
            skid = scene.Box("skid", new Vector3(0, 1.5f, 0), new Vector3(2, 0.2f, 2), root);
            scene.Box("cabin", new Vector3(0, 2.5f, 0), new Vector3(1, 1, 1), root);
        }
        // Probes sit on both the body's object and the child collider's object, since both are
        // expected to hear the landing.
        var craftProbe = craft.Owner.AddComponent<EventProbe>();
        var skidProbe = skid.Owner.AddComponent<EventProbe>();

        scene.Steps(120);

        var atGround = Assert.Single(groundProbe.Collisions);
        // Collider names the part that touched, while Rigidbody and Object lead to the root of the
        // compound.
        Assert.Same(skid.Owner, atGround.Collider.Owner);
        Assert.Same(craft.Owner, atGround.Rigidbody?.Owner);
        Assert.Same(craft.Owner, atGround.Object);
        Assert.Same(ground, Assert.Single(craftProbe.Collisions).Collider);
        Assert.Same(ground, Assert.Single(skidProbe.Collisions).Collider);
        // The skid's underside is at 1.4 when the root is at 2, so the craft rests with its root
        // 0.6 above the floor.
        Assert.InRange(craft.Transform.Position.Y, 0.55f, 0.65f);
    }

    [Fact]
    public void A_handler_that_deactivates_the_other_side_leaves_a_consistent_world()
    {
        var scene = new PhysicsScene();
        var ground = scene.Ground();
        var ball = scene.Ball("ball", new Vector3(0, 1, 0));
        var remover = ground.Owner.AddComponent<DeactivatesWhatItTouches>();

        scene.Steps(60);
        Assert.Equal(1, remover.Count);
        Assert.False(ball.Owner.ActiveSelf);
        // What remains is the ground, which counts as a body although it is static.
        Assert.Equal(1, scene.World.BodyCount);
        // A miss or a hit on the ground passes; a hit on the removed ball would fail.
        Assert.False(scene.World.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 10, PhysicsWorld.AllLayers, out var hit) && hit.Collider != ground);

        ball.Transform.Position = new Vector3(0, 1, 0);
        ball.Owner.SetActive(true);
        scene.Steps(60);
        // Reactivating the ball starts a new contact, so the second landing is reported again.
        Assert.Equal(2, remover.Count);
    }

    private sealed class DeactivatesWhatItTouches : SkyLance.Engine.Core.Behaviour
    {
        public int Count { get; private set; }

        protected internal override void OnCollisionEnter(Collision collision)
        {
            Count++;
            // Runs while contact events are being delivered, so the world must cope with losing a
            // body at that moment. For the ground, Object is the ball's object.
            collision.Object.SetActive(false);
        }
    }
}
