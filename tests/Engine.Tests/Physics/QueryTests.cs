/*
 * Checks the questions other code can put to the physics world: rays, overlap spheres and the
 * bounds of static colliders. Street supplies the common setup, a floor with its top at y = 0 and
 * a floating car ball above it on another layer. The queries run without stepping the world first,
 * so they must see colliders and layers as they were just set.
 */
using System.Numerics;
using SkyLance.Engine.Physics;

namespace SkyLance.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Layers are numbers here and become mask bits by shifting, so layer 8 is matched by 1
    /// &lt;&lt; 8.
    /// </summary>
    private const int Ground = 0;
    private const int Vehicle = 8;

    private static (PhysicsScene Scene, BoxCollider Floor, Rigidbody Car) Street()
    {
        var scene = new PhysicsScene();
        var floor = scene.Ground();
        floor.Owner.Layer = Ground;
        var car = scene.Ball("car", new Vector3(0, 2, 0), gravity: false);
        car.Owner.Layer = Vehicle;
        return (scene, floor, car);
    }

    [Fact]
    public void A_ray_reports_point_normal_distance_collider_and_body()
    {
        var (scene, _, car) = Street();

        // The direction is deliberately not of unit length. The distance must still come out in
        // world units, 10 - 2.5 = 7.5, and not as 3.75 multiples of the direction.
        Assert.True(scene.World.Raycast(new Vector3(0, 10, 0), new Vector3(0, -2, 0), 100, PhysicsWorld.AllLayers, out var hit));

        Assert.Equal(2.5f, hit.Point.Y, 0.01f);
        Assert.Equal(7.5f, hit.Distance, 0.01f);
        Assert.True(hit.Normal.Y > 0.99f);
        Assert.Same(car, hit.Rigidbody);
        Assert.Same(car.Owner, hit.Collider.Owner);
    }

    [Theory]
    [InlineData(1 << Vehicle, "car")]
    [InlineData(1 << Ground, "ground")]
    [InlineData(PhysicsWorld.AllLayers, "car")]
    [InlineData(1 << 3, null)]
    public void A_ray_sees_only_the_layers_in_its_mask(int mask, string? expected)
    {
        var (scene, _, _) = Street();

        var found = scene.World.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 100, mask, out var hit);

        Assert.Equal(expected != null, found);
        // With the ground mask the ray goes through the car to the floor; with both layers the
        // nearer car wins. No object is on layer 3, so that case finds nothing.
        if (expected != null) Assert.Equal(expected, hit.Collider.Owner.Name);
    }

    [Fact]
    public void A_ray_stops_at_its_length_and_skips_triggers_unless_asked()
    {
        var (scene, floor, _) = Street();
        var mist = scene.Box("mist", new Vector3(5, 3, 0), new Vector3(2, 2, 2));
        mist.IsTrigger = true;

        // From y = 10 a length of 7 ends at y = 3, short of the car's top at 2.5.
        Assert.False(scene.World.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 7f, PhysicsWorld.AllLayers, out _));
        Assert.True(scene.World.Raycast(new Vector3(5, 10, 0), -Vector3.UnitY, 100, PhysicsWorld.AllLayers, out var hit));
        // At x = 5 the ray misses the car and crosses the mist between y 4 and 2, so reaching the
        // floor proves that the trigger was skipped.
        Assert.Same(floor, hit.Collider);
        Assert.True(scene.World.Raycast(new Vector3(5, 10, 0), -Vector3.UnitY, 100, PhysicsWorld.AllLayers, out hit, TriggerQuery.Collide));
        Assert.Same(mist, hit.Collider);
    }

    [Fact]
    public void An_overlap_sphere_finds_exactly_the_touching_colliders_on_its_layers()
    {
        var (scene, floor, car) = Street();
        scene.Box("far", new Vector3(10, 2, 0), Vector3.One);
        var results = new List<Collider>();

        // The sphere reaches from y -0.2 to 2.2, which touches the floor and the car's underside
        // at 1.5.
        Assert.Equal(2, scene.World.OverlapSphere(new Vector3(0, 1, 0), 1.2f, results));
        Assert.Contains(floor, results);
        Assert.Contains(car.Owner.GetComponent<SphereCollider>(), results);

        Assert.Equal(1, scene.World.OverlapSphere(new Vector3(0, 1, 0), 1.2f, results, 1 << Vehicle));
        // Its lowest point is 3.6, clear of the car's top at 2.5.
        Assert.Equal(0, scene.World.OverlapSphere(new Vector3(0, 4, 0), 0.4f, results));
    }

    [Fact]
    public void Static_bounds_cover_scaled_static_colliders_only()
    {
        var scene = new PhysicsScene();
        var block = scene.Box("block", new Vector3(10, 1, 0), Vector3.One);
        block.Transform.LocalScale = new Vector3(2, 2, 4);
        block.Center = new Vector3(0, 0.5f, 0);
        scene.Box("sensor", new Vector3(0, 0, 0), Vector3.One).IsTrigger = true;
        scene.Box("off", new Vector3(0, 0, 0), Vector3.One).Enabled = false;
        // The ball is left out because it has a rigidbody, as are the trigger and the disabled box
        // above.
        scene.Ball("ball", new Vector3(0, 5, 0));
        var bounds = new List<Bounds>();

        scene.World.GetStaticBounds(bounds);

        var only = Assert.Single(bounds);
        // The local offset of 0.5 is scaled by 2, which lifts the centre from y 1 to 2.
        Assert.True(Vector3.Distance(new Vector3(10, 2, 0), only.Center) < 1e-3f, $"{only}");
        Assert.True(Vector3.Distance(new Vector3(2, 2, 4), only.Size) < 1e-3f, $"{only}");
    }
}
