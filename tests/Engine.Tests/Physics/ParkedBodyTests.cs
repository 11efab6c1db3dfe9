/*
 * Checks that deactivating a rigid body's object takes the body out of the physics world without
 * discarding it, and that reactivating puts the same body back at the object's present position.
 * Ball builds the falling sphere, the scene is stepped, and an EventProbe on the root collects the
 * contacts. Body counts and raycasts show whether the ball is in the world. The allocation tests
 * reuse Ball and repeat the cycle while counting the bytes allocated.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;

namespace SkyLance.Engine.Tests.Physics;

/// <summary>
/// A rigid body switched off with its object is kept, shapes and all, and switched on again where its object stands:
/// out of the world meanwhile (no contacts, no query hits), in it again afterwards, with nothing built anew.
/// </summary>
public sealed class ParkedBodyTests
{
    /// <summary>
    /// The order in which collider and body are added, and which object holds the collider, decide
    /// how the shape finds its body, so each way is tested. The allocation test casts 0 to 2 to
    /// this enum; keep the values contiguous from zero.
    /// </summary>
    public enum Build { ColliderFirst, BodyFirst, ChildCollider }

    /// <summary>A dynamic ball of radius 0.5 over a floor, its collider added before or after its body, or on a child.</summary>
    internal static (Rigidbody Body, EventProbe Probe) Ball(PhysicsScene scene, Build build, Vector3 at)
    {
        // Everything is added inside one build scope, so the ball is complete when the scope
        // closes.
        using (scene.Host.Build())
        {
            var root = scene.Object("ball", at);
            if (build == Build.ColliderFirst) root.AddComponent<SphereCollider>().Radius = 0.5f;
            var body = root.AddComponent<Rigidbody>();
            if (build == Build.BodyFirst) root.AddComponent<SphereCollider>().Radius = 0.5f;
            if (build == Build.ChildCollider) scene.Sphere("shell", at, 0.5f, root);
            return (body, root.AddComponent<EventProbe>());
        }
    }

    /// <summary>Switched off while it still settles, or once it has fallen asleep on the floor.</summary>
    [Theory]
    [InlineData(Build.ColliderFirst, false)]
    [InlineData(Build.BodyFirst, false)]
    [InlineData(Build.ChildCollider, false)]
    [InlineData(Build.BodyFirst, true)]
    public void A_ball_switched_off_keeps_its_body_and_lands_on_the_floor_again_once_switched_on(Build build, bool asleep)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var (ball, probe) = Ball(scene, build, new Vector3(0f, 3f, 0f));
        // After 60 steps the ball has landed but is still awake; after 300 it has come to rest and
        // sleeps. The two assertions below confirm that each case really starts in the state it
        // names.
        scene.Steps(asleep ? 300 : 60);
        Assert.Single(probe.Collisions);
        Assert.Equal(asleep, ball.IsSleeping);
        // Kept because Body reads null while the ball is parked; the same instance must come back
        // later.
        var kept = ball.Body;
        Assert.NotNull(kept);

        ball.Owner.SetActive(false);
        Assert.Null(ball.Body);
        // The one body left is the ground.
        Assert.Equal(1, scene.World.BodyCount);
        // The ray starts at height 5 and ends at 0.2, just above the floor. A resting ball reaches
        // from 0 to 1 and would be hit, so a miss means it is gone and not that the ray stopped
        // short.
        Assert.False(scene.World.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 4.8f, PhysicsWorld.AllLayers, out _));
        // Moved while out of the world, so the body has to take its position from the object on
        // return and not from where it was parked.
        ball.Transform.Position = new Vector3(5f, 3f, 0f);
        scene.Steps(10);

        ball.Owner.SetActive(true);
        Assert.Same(kept, ball.Body);
        // The velocity from before parking must not carry over into the new fall.
        Assert.Equal(Vector3.Zero, ball.Velocity);
        scene.Steps(60);

        // One contact from the first landing and one from the second; parking and returning add
        // none of their own.
        Assert.Equal(2, probe.Collisions.Count);
        Assert.Equal(5f, ball.Transform.Position.X, 3);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
        Assert.True(scene.World.Raycast(new Vector3(5f, 5f, 0f), -Vector3.UnitY, 4.8f, PhysicsWorld.AllLayers, out var hit));
        Assert.Same(ball, hit.Rigidbody);
    }

    [Fact]
    public void A_parked_ball_is_in_no_query_and_no_contact()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var (ball, probe) = Ball(scene, Build.BodyFirst, new Vector3(0f, 3f, 0f));
        scene.Steps(1);
        ball.Owner.SetActive(false);
        // The ray ends at height 1.5, well above the floor, and passes through the place near
        // height 3 where the parked ball stands.
        Assert.False(scene.World.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 8.5f, PhysicsWorld.AllLayers, out _));
        // Dropped in the same column from above, so it would strike the parked ball on its way
        // down if that were still solid.
        var (dropped, droppedProbe) = Ball(scene, Build.BodyFirst, new Vector3(0f, 6f, 0f));
        scene.Steps(90);

        Assert.Empty(probe.Collisions);
        var only = Assert.Single(droppedProbe.Collisions);
        Assert.Equal("ground", only.Collider.Owner.Name);
        Assert.Equal(0.5f, dropped.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_collider_disabled_while_its_body_is_parked_stays_out_when_the_body_comes_back()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var (ball, probe) = Ball(scene, Build.BodyFirst, new Vector3(0f, 3f, 0f));
        scene.Steps(1);
        ball.Owner.SetActive(false);
        // The change is made while there is no body in the world to apply it to, so it has to be
        // remembered and honoured when the body returns.
        ball.Owner.GetComponent<SphereCollider>()!.Enabled = false;

        ball.Owner.SetActive(true);
        scene.Steps(60);

        Assert.Empty(probe.Collisions);
        Assert.True(ball.Transform.Position.Y < -1f, "a body without its collider falls through the floor");
    }

    [Fact]
    public void A_parked_ball_destroyed_leaves_the_world_and_one_switched_on_after_the_world_was_renewed_still_lands()
    {
        // No ground yet: with both balls parked the world then holds no body at all, which is the
        // state the returning ball must cope with.
        var scene = new PhysicsScene();
        var (gone, _) = Ball(scene, Build.BodyFirst, new Vector3(0f, 3f, 0f));
        var (back, probe) = Ball(scene, Build.ColliderFirst, new Vector3(3f, 3f, 0f));
        scene.Steps(1);
        gone.Owner.SetActive(false);
        back.Owner.SetActive(false);
        Assert.Equal(0, scene.World.BodyCount);
        scene.Host.Destroy(gone.Owner);
        // A destroy takes effect at the end of a frame, so a step is needed before the ball is
        // really gone.
        scene.Steps(1);

        scene.Ground();
        back.Owner.SetActive(true);
        scene.Steps(60);

        Assert.Single(probe.Collisions);
        Assert.Equal(0.5f, back.Transform.Position.Y, 1);
        // The ground and the returned ball; the destroyed one must not reappear.
        Assert.Equal(2, scene.World.BodyCount);
    }
}

/// <summary>Switching a body off and on again, as a pool of projectiles does all through a fight, allocates nothing.</summary>
[Collection(Core.AllocationCollection.Name)]
public sealed class ParkedBodyAllocationTests
{
    private const int Balls = 8;

    [Fact]
    public void Balls_switched_off_and_on_again_and_landing_allocate_nothing()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var balls = new List<(Rigidbody Body, EventProbe Probe)>();
        for (var i = 0; i < Balls; i++)
        {
            // The remainder cycles through the three builds, and balls of radius 0.5 set 2 metres
            // apart never touch, so each contact is with the floor.
            var ball = ParkedBodyTests.Ball(scene, (ParkedBodyTests.Build)(i % 3), new Vector3(i * 2f, 2f, 0f));
            // Room for all recorded contacts up front, since a growing list in the probe would be
            // counted as an allocation.
            ball.Probe.Collisions.Capacity = 16;
            balls.Add(ball);
        }
        // Two unmeasured rounds let code be compiled and buffers reach their working size, so that
        // only the steady state is measured.
        for (var round = 0; round < 2; round++) Cycle(scene, balls);
        foreach (var (_, probe) in balls) probe.Collisions.Clear();

        // The counter covers this thread alone, so other tests' threads do not add to it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 4; round++) Cycle(scene, balls);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Four rounds must give four landings per ball; without this check, zero bytes could also
        // mean that nothing happened. It runs after the reading because the assertions allocate.
        Assert.All(balls, ball => Assert.Equal(4, ball.Probe.Collisions.Count));
        Assert.Equal(0, allocated);
    }

    /// <summary>Every ball put away, moved back up and switched on again, then left to land on the floor.</summary>
    private static void Cycle(PhysicsScene scene, List<(Rigidbody Body, EventProbe Probe)> balls)
    {
        foreach (var (body, _) in balls)
        {
            body.Owner.SetActive(false);
            body.Transform.Position = body.Transform.Position with { Y = 2f };
        }
        // One step with all the balls away, so they are really simulated as absent before they
        // return.
        scene.Steps(1);
        foreach (var (body, _) in balls) body.Owner.SetActive(true);
        // Long enough to fall from height 2 and touch the floor, which the landing count relies
        // on.
        scene.Steps(50);
    }
}
