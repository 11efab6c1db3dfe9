/*
 * Checks when colliders and bodies enter and leave the physics world as objects are destroyed,
 * deactivated, reparented or given a rigidbody. Rays and BodyCount show what the world holds, and
 * AttachedRigidbody shows which body a collider belongs to. Timing matters here: some changes show
 * at once, while others are checked after a step.
 */
using System.Numerics;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Physics;

public class MembershipTests
{
    /// <summary>
    /// Casts 20 units straight down, so the point must be above the object and within that reach.
    /// </summary>
    private static bool HitsAt(PhysicsScene scene, Vector3 above) =>
        scene.World.Raycast(above, -Vector3.UnitY, 20, PhysicsWorld.AllLayers, out _);

    [Fact]
    public void A_destroyed_object_leaves_the_world_at_the_end_of_its_frame()
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball("ball", new Vector3(0, 5, 0), gravity: false);
        scene.Box("crate", new Vector3(3, 5, 0), Vector3.One);
        scene.Steps(1);
        Assert.Equal(2, scene.World.BodyCount);

        scene.Host.Destroy(ball.Owner);
        // Destroy is deferred: the ball can still be hit until its frame has ended.
        Assert.True(HitsAt(scene, new Vector3(0, 10, 0)));
        scene.Steps(1);

        Assert.False(HitsAt(scene, new Vector3(0, 10, 0)));
        Assert.Equal(1, scene.World.BodyCount);
        Assert.Null(ball.Body);
    }

    [Fact]
    public void Deactivating_a_body_takes_its_children_colliders_out_and_reactivating_brings_them_back()
    {
        var scene = new PhysicsScene();
        Rigidbody craft;
        using (scene.Host.Build())
        {
            var root = scene.Object("craft", new Vector3(0, 5, 0));
            craft = root.AddComponent<Rigidbody>();
            craft.UseGravity = false;
            // The wing is the craft's sole collider, so a hit at x = 2 depends on the child
            // following its parent's state.
            scene.Box("wing", new Vector3(2, 5, 0), Vector3.One, root);
        }
        scene.Steps(1);
        Assert.True(HitsAt(scene, new Vector3(2, 10, 0)));

        craft.Owner.SetActive(false);
        // No step runs between SetActive and the ray, so leaving and rejoining the world must take
        // effect immediately.
        Assert.False(HitsAt(scene, new Vector3(2, 10, 0)));
        Assert.Equal(0, scene.World.BodyCount);

        craft.Owner.SetActive(true);
        var hit = scene.World.Raycast(new Vector3(2, 10, 0), -Vector3.UnitY, 20, PhysicsWorld.AllLayers, out var found);
        Assert.True(hit);
        Assert.Same(craft, found.Rigidbody);
        Assert.Equal(1, scene.World.BodyCount);
    }

    [Fact]
    public void A_collider_added_before_its_rigidbody_still_joins_the_body_and_a_static_collider_joins_a_body_added_later()
    {
        var scene = new PhysicsScene();
        var collider = scene.Sphere("ball", new Vector3(0, 5, 0), 0.5f);
        scene.Steps(1);
        Assert.Null(collider.AttachedRigidbody);

        var body = collider.Owner.AddComponent<Rigidbody>();
        scene.Steps(10);

        Assert.Same(body, collider.AttachedRigidbody);
        Assert.True(collider.Transform.Position.Y < 5f);
        // The static entry is replaced by the new body; a count of 2 would mean that the old one
        // stayed behind.
        Assert.Equal(1, scene.World.BodyCount);
    }

    [Fact]
    public void A_collider_reparented_under_a_body_becomes_part_of_it()
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("craft", new Vector3(0, 5, 0), gravity: false);
        var crate = scene.Box("crate", new Vector3(3, 5, 0), Vector3.One);
        scene.Steps(1);

        // Reparenting keeps the world position, so the crate is still at y = 5 when the body
        // starts to rise.
        crate.Transform.SetParent(body.Transform);
        body.Velocity = new Vector3(0, 1, 0);
        scene.Steps(10);

        Assert.Same(body, crate.AttachedRigidbody);
        Assert.Equal(5.2f, crate.Transform.Position.Y, 0.05f);
        // The crate's own static entry is gone, as it is now part of the craft.
        Assert.Equal(1, scene.World.BodyCount);
    }

    [Fact]
    public void Components_on_a_host_without_physics_do_nothing_and_do_not_fail()
    {
        var host = TestHost.Create();
        Rigidbody body;
        using (host.Build())
        {
            var item = host.CreateObject("ball");
            item.AddComponent<SphereCollider>();
            body = item.AddComponent<Rigidbody>();
            body.Velocity = Vector3.UnitX;
        }
        body.AddForce(Vector3.UnitY, ForceMode.Impulse);
        body.AddTorque(Vector3.UnitY);
        body.MovePosition(new Vector3(0, 2, 0));
        host.Frames(5);

        // MovePosition writes the transform directly when there is no world, and the velocity is
        // stored but does not move the object.
        Assert.Equal(new Vector3(0, 2, 0), body.Transform.Position);
        // The impulse is still added: (1, 0, 0) plus (0, 1, 0) at unit mass.
        Assert.Equal(new Vector3(1, 1, 0), body.Velocity);
        Assert.Null(body.Owner.GetComponent<SphereCollider>()!.AttachedRigidbody);
    }
}
