/*
 * Trigger entry events are checked here: when they fire, who hears them and how often. Most tests
 * take the gate from TriggerScene, add a body, run a set number of fixed steps and then read the
 * probes on both sides. A probe only appends to its lists, so a count covers everything since it
 * was added: two means two separate entries, and a single one also shows that staying inside adds
 * none. Probes therefore have to be attached before the steps whose events they should record.
 */
using System.Numerics;
using SkyLance.Engine.Physics;

namespace SkyLance.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The gate is 2 wide and centred on the origin, so it spans -1 to 1 on each axis; the
    /// positions in the tests are chosen against those bounds. Each call builds its own world, so
    /// no overlap carries over from one test to another.
    /// </summary>
    private static (PhysicsScene Scene, BoxCollider Trigger, EventProbe AtTrigger) TriggerScene()
    {
        var scene = new PhysicsScene();
        var trigger = scene.Box("gate", new Vector3(0, 0, 0), new Vector3(2, 2, 2));
        trigger.IsTrigger = true;
        return (scene, trigger, trigger.Owner.AddComponent<EventProbe>());
    }

    [Fact]
    public void A_body_falling_through_a_trigger_enters_once_on_both_sides_and_is_not_slowed()
    {
        var (scene, trigger, atTrigger) = TriggerScene();
        var ball = scene.Ball("ball", new Vector3(0, 3, 0), radius: 0.25f);
        var atBall = ball.Owner.AddComponent<EventProbe>();

        // Sixty steps of 0.02 s are 1.2 s of fall, about 7 units, which takes the ball from y 3
        // right through the gate and out below y -1.
        scene.Steps(60);

        Assert.Same(ball.Owner.GetComponent<SphereCollider>(), Assert.Single(atTrigger.Triggers));
        Assert.Same(trigger, Assert.Single(atBall.Triggers));
        Assert.Empty(atTrigger.Collisions);
        Assert.Empty(atBall.Collisions);
        // The expected speed is that of free fall, -9.81 × 1.2 = -11.77, so any push or braking by
        // the trigger would show as a difference.
        Assert.Equal(-9.81f * 60 * 0.02f, ball.Velocity.Y, 0.01f);
    }

    [Fact]
    public void Leaving_and_entering_again_fires_again_but_staying_inside_does_not()
    {
        var (scene, _, atTrigger) = TriggerScene();
        var ball = scene.Ball("ball", new Vector3(0, 0, 0), gravity: false);

        scene.Steps(10);
        Assert.Single(atTrigger.Triggers);

        // Without gravity the ball rests where it is put, so x 10 is clearly outside. The steps
        // run out there let the world see the overlap end; x 0.5 is inside again and counts as a
        // second entry.
        ball.Transform.Position = new Vector3(10, 0, 0);
        scene.Steps(3);
        ball.Transform.Position = new Vector3(0.5f, 0, 0);
        scene.Steps(10);

        Assert.Equal(2, atTrigger.Triggers.Count);
    }

    [Fact]
    public void An_inactive_trigger_never_fires_and_fires_once_it_is_active_again()
    {
        var (scene, trigger, atTrigger) = TriggerScene();
        trigger.Owner.SetActive(false);
        scene.Ball("ball", new Vector3(0, 0, 0), gravity: false);

        scene.Steps(10);
        Assert.Empty(atTrigger.Triggers);

        // The ball has been in place all along, so the entry comes from the trigger becoming
        // active around it, not from movement.
        trigger.Owner.SetActive(true);
        scene.Steps(2);
        Assert.Single(atTrigger.Triggers);
    }

    [Fact]
    public void An_object_deactivated_inside_leaves_silently_and_enters_again_when_reactivated_inside()
    {
        var (scene, _, atTrigger) = TriggerScene();
        var ball = scene.Ball("ball", new Vector3(0, 0, 0), gravity: false);
        var atBall = ball.Owner.AddComponent<EventProbe>();
        scene.Steps(2);

        ball.Owner.SetActive(false);
        scene.Steps(5);
        // The count is still the one from the first two steps: deactivation adds no event. It does
        // end the overlap, which is why reactivating at the same spot is heard as a new entry on
        // both sides.
        Assert.Single(atTrigger.Triggers);

        ball.Owner.SetActive(true);
        scene.Steps(2);
        Assert.Equal(2, atTrigger.Triggers.Count);
        Assert.Equal(2, atBall.Triggers.Count);
    }

    [Fact]
    public void A_kinematic_body_entering_a_trigger_fires_and_a_static_collider_does_not()
    {
        var (scene, _, atTrigger) = TriggerScene();
        // The wall spans x 0 to 1 and so overlaps the gate from the start, but it has no
        // Rigidbody. The empty list after three steps shows that two static colliders raise
        // nothing between them.
        scene.Box("wall", new Vector3(0.5f, 0, 0), Vector3.One);
        var ball = scene.Ball("platform", new Vector3(10, 0, 0));
        ball.IsKinematic = true;

        scene.Steps(3);
        Assert.Empty(atTrigger.Triggers);

        ball.Transform.Position = Vector3.Zero;
        // One step is enough for a kinematic body placed by its transform to be noticed.
        scene.Steps(1);
        Assert.Same(ball.Owner, Assert.Single(atTrigger.Triggers).Owner);
    }

    [Fact]
    public void A_trigger_on_a_child_of_a_body_tells_the_body_object_too_and_adds_no_push()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("wall", new Vector3(0, 0, 3), new Vector3(4, 4, 0.5f));
        var atWall = wall.Owner.AddComponent<EventProbe>();
        Rigidbody craft;
        BoxCollider sensor;
        using (scene.Host.Build())
        {
            var root = scene.Object("craft", Vector3.Zero);
            root.AddComponent<SphereCollider>().Radius = 0.25f;
            craft = root.AddComponent<Rigidbody>();
            craft.UseGravity = false;
            // Box sets a world position even under a parent, so the sensor spans z 0.5 to 1.5,
            // ahead of the craft's own sphere, which ends at z 0.25.
            sensor = scene.Box("sensor", new Vector3(0, 0, 1), new Vector3(1, 1, 1), root);
            sensor.IsTrigger = true;
        }
        var atCraft = craft.Owner.AddComponent<EventProbe>();
        var atSensor = sensor.Owner.AddComponent<EventProbe>();
        craft.Velocity = new Vector3(0, 0, 2);

        // Fifty steps at speed 2 move the craft 2 units. The sensor's front goes from z 1.5 to 3.5
        // and passes the wall's face at 2.75, while the sphere's front stops at 2.25. Only the
        // sensor touches the wall, so an unchanged speed shows that it does not push.
        scene.Steps(50);

        Assert.Same(wall, Assert.Single(atSensor.Triggers));
        Assert.Same(wall, Assert.Single(atCraft.Triggers));
        Assert.Same(sensor, Assert.Single(atWall.Triggers));
        Assert.Empty(atCraft.Collisions);
        Assert.Equal(2f, craft.Velocity.Z, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_of_several_colliders_entering_together_or_one_after_another_is_one_entry_on_each_side(bool together)
    {
        var (scene, trigger, atTrigger) = TriggerScene();
        Rigidbody body;
        using (scene.Host.Build())
        {
            var root = scene.Object("craft", new Vector3(0, 6, 0));
            body = root.AddComponent<Rigidbody>();
            body.UseGravity = false;
            var gap = together ? 0.3f : 1.6f;
            scene.Box("cabin", new Vector3(0, 6, 0), new Vector3(0.5f, 0.5f, 0.5f), root);
            scene.Box("tail", new Vector3(0, 6 + gap, 0), new Vector3(0.5f, 0.5f, 0.5f), root);
            scene.Box("skids", new Vector3(0, 6 - 0.2f, 0), new Vector3(0.5f, 0.2f, 0.5f), root);
        }
        var atCraft = body.Owner.AddComponent<EventProbe>();
        // The craft drops 0.1 a step. The skids, lowest at y 5.7, reach the gate's top at y 1
        // after about 47 steps and the cabin, lowest at 5.75, just after them; as parts of one
        // body they must be heard as one entry.
        body.Velocity = new Vector3(0, -5, 0);

        scene.Steps(60);

        Assert.Single(atTrigger.Triggers);
        Assert.Same(trigger, Assert.Single(atCraft.Triggers));
    }

    /// <summary>A craft whose hull boxes carry a tag and whose wide sensor round them does not, as the city helicopters are built.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tagged_hull_is_heard_by_a_trigger_whether_or_not_the_bodys_untagged_sensor_crossed_first(bool sensorFirst)
    {
        var (scene, _, atTrigger) = TriggerScene();
        Rigidbody body;
        BoxCollider cabin, tail;
        using (scene.Host.Build())
        {
            var root = scene.Object("craft", new Vector3(0, 8, 0));
            body = root.AddComponent<Rigidbody>();
            body.UseGravity = false;
            cabin = scene.Box("cabin", new Vector3(0, 8, 0), new Vector3(0.5f, 0.5f, 0.5f), root);
            tail = scene.Box("tail", new Vector3(0, 8.3f, 0), new Vector3(0.5f, 0.5f, 0.5f), root);
            cabin.Owner.Tag = tail.Owner.Tag = "Hull";
            // With its centre at y 7 the sensor's underside is at 6.5, below the cabin's at 7.75,
            // so it arrives first; at y 9 its underside is at 8.5 and it arrives last.
            var sensor = scene.Box("sensor", new Vector3(0, sensorFirst ? 7f : 9f, 0), new Vector3(3, 1, 3), root);
            sensor.IsTrigger = true;
        }
        body.Velocity = new Vector3(0, -5, 0);

        scene.Steps(120);

        var hull = Assert.Single(atTrigger.Triggers, other => other.Owner.CompareTag("Hull"));
        Assert.Same(cabin, hull);
        // The two entries are the cabin, the first tagged collider to arrive, and the untagged
        // sensor. The tail carries the cabin's tag and comes later, so it adds none.
        Assert.Equal(2, atTrigger.Triggers.Count);
    }

    [Fact]
    public void Disabled_behaviours_and_disabled_colliders_hear_nothing()
    {
        var (scene, trigger, atTrigger) = TriggerScene();
        atTrigger.Enabled = false;
        var ball = scene.Ball("ball", new Vector3(0, 0, 0), gravity: false);
        var atBall = ball.Owner.AddComponent<EventProbe>();
        ball.Owner.GetComponent<SphereCollider>()!.Enabled = false;

        scene.Steps(5);
        Assert.Empty(atTrigger.Triggers);
        Assert.Empty(atBall.Triggers);

        // Enabling the collider inside the gate starts an overlap. The ball's probe hears it,
        // while the gate's probe, still disabled, does not.
        ball.Owner.GetComponent<SphereCollider>()!.Enabled = true;
        scene.Steps(2);
        Assert.Single(atBall.Triggers);
        Assert.Empty(atTrigger.Triggers);
        Assert.Same(trigger, atBall.Triggers[0]);
    }

    [Fact]
    public void A_handler_that_deactivates_the_entering_object_is_safe()
    {
        var (scene, _, atTrigger) = TriggerScene();
        atTrigger.OnTrigger = other => other.Owner.SetActive(false);
        var ball = scene.Ball("ball", new Vector3(0, 0, 0), gravity: false);
        var atBall = ball.Owner.AddComponent<EventProbe>();

        scene.Steps(5);

        Assert.Single(atTrigger.Triggers);
        Assert.False(ball.Owner.ActiveSelf);
        // The handler runs while the entry is being reported, so whether the ball's own probe
        // still hears it depends on which side is told first; both outcomes are accepted.
        Assert.True(atBall.Triggers.Count <= 1);
        // The one body left is the gate's: the deactivated ball has been taken out of the world.
        Assert.Equal(1, scene.World.BodyCount);
    }
}
