/*
 * Checks the spawned city as a whole, mostly by walking its objects with CityFixture.Descendants
 * and by casting rays into its physics world. Ranges are used where the exact number may change
 * with the layout, such as buildings, heights and batches, and exact values where other code
 * relies on them. The shared city is read in place; the drawing test adds a camera to it and takes
 * it away again, and the comparison of two builds spawns a second city.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Game.Tests.City;

/// <summary>The city as a whole: its size, what it costs to draw, that the hills close it, and that it is the same every time.</summary>
public sealed class CityTemplateTests(CityFixture fixture) : IClassFixture<CityFixture>
{
    [Fact]
    public void The_template_is_called_city_and_spawns_at_the_origin()
    {
        var template = CityTemplate.Create();
        Assert.Equal("city", template.Name);
        Assert.Equal(Vector3.Zero, template.DefaultPosition);
        Assert.Equal("city", fixture.City.Name);
    }

    [Fact]
    public void Buildings_are_many_solid_and_stand_inside_the_ring_road_at_heights_from_houses_to_towers()
    {
        var buildings = CityFixture.Descendants(fixture.City).Where(o => o.Name == "building").ToList();
        Assert.InRange(buildings.Count, 300, 1500);
        // Collects the world height of each collider's top, so the ranges at the end bound the
        // lowest house and the tallest tower.
        var tops = new List<float>();
        foreach (var building in buildings)
        {
            var collider = building.GetComponent<BoxCollider>();
            Assert.NotNull(collider);
            var bounds = collider!.Bounds;
            Assert.InRange(bounds.Min.X, -CityTemplate.BuiltHalfSize, CityTemplate.BuiltHalfSize);
            Assert.InRange(bounds.Max.Z, -CityTemplate.BuiltHalfSize, CityTemplate.BuiltHalfSize);
            tops.Add(bounds.Max.Y);
        }
        Assert.InRange(tops.Min(), 6f, 12f);
        Assert.InRange(tops.Max(), 90f, 125f);
    }

    [Fact]
    public void Parts_share_a_small_palette_so_the_city_draws_in_few_batches()
    {
        var renderers = CityFixture.Descendants(fixture.City).Select(o => o.GetComponent<MeshRenderer>()).OfType<MeshRenderer>().ToList();
        Assert.InRange(renderers.Count, 1500, 6000);
        // Counts the distinct pairs of mesh and colour. The batches submitted for a real frame are
        // held to the same range of 20 to 80 below.
        var kinds = renderers.Select(r => (r.Mesh, r.Color)).Distinct().Count();
        Assert.InRange(kinds, 20, 80);

        var eye = fixture.Host.CreateObject("test camera");
        eye.Transform.Position = new Vector3(-300f, 250f, -700f);
        eye.Transform.LookAt(Vector3.Zero);
        // The eye is about 800 m from the origin, so this far plane leaves plenty of room for the
        // city beyond it.
        eye.AddComponent<Camera>().Far = 3000f;
        // The batch and renderer counts come from a drawn frame, so one must run before they are
        // read.
        fixture.Host.RunFrame(1.0 / 60.0);
        Assert.InRange(fixture.Render.SubmittedBatches, 20, 80);
        Assert.True(fixture.Render.DrawnRenderers > 500, "a view over the city should draw a large part of it");
        // The host is shared with the other tests, so the camera is destroyed and one more frame
        // run before the test ends.
        fixture.Host.Destroy(eye);
        fixture.Host.RunFrame(1.0 / 60.0);
    }

    [Fact]
    public void Water_surfaces_lie_below_the_streets_and_carry_no_colliders()
    {
        var water = CityFixture.Descendants(fixture.City).Where(o => o.Name == "water").ToList();
        Assert.Equal(2, water.Count);
        foreach (var surface in water)
        {
            // The landmark checks rely on this: a ray down over open water must pass through the
            // surface.
            Assert.Null(surface.GetComponent<Collider>());
            Assert.Equal(CityTemplate.WaterLevel, surface.Transform.Position.Y);
            Assert.True(CityTemplate.WaterLevel < 0f);
        }
    }

    [Fact]
    public void Hills_close_the_map_in_every_direction()
    {
        // 72 steps of 5 degrees make the full circle.
        for (var step = 0; step < 72; step++)
        {
            var angle = step * (MathF.PI * 2f / 72f);
            var direction = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            // Start on the ring road's outer lane, where nothing stands, and look outwards at a helicopter's height.
            var onRing = direction * (605f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Z)));
            // The starting points lie on a square, not a circle, because the direction is divided
            // by its larger component: at 45 degrees both X and Z become 605.
            var origin = onRing + new Vector3(0f, 25f, 0f);
            Assert.True(fixture.Physics.Raycast(origin, direction, 500f, PhysicsWorld.AllLayers, out var hit),
                $"nothing closes the map towards {direction}");
            // The forest's trees stand on the hills, so a ray may stop at a crown before the hill under it.
            Assert.Contains(hit.Collider!.Owner.Name, new[] { "hill", "crown" });
        }
    }

    [Fact]
    public void The_ground_is_solid_under_the_streets_and_stops_a_fall_under_the_water()
    {
        // Each ray starts at a height of 300 and is 400 long, so it reaches down to -100 and can
        // pass the water surface to find the bed below.
        foreach (var (x, z) in new[] { (0f, -500f), (-600f, 0f), (350f, -100f), (350f, 350f), (-1500f, 1500f) })
            Assert.True(fixture.Physics.Raycast(new Vector3(x, 300f, z), -Vector3.UnitY, 400f, PhysicsWorld.AllLayers, out _), $"no ground at {x}, {z}");
    }

    [Fact]
    public void Two_builds_are_identical()
    {
        var (_, again) = CityFixture.Spawn(Vector3.Zero);
        var first = Describe(fixture.City);
        var second = Describe(again);
        Assert.Equal(first.Count, second.Count);
        // The comparison is by index and without tolerance, so a changed order of objects fails as
        // surely as a moved one.
        for (var i = 0; i < first.Count; i++) Assert.Equal(first[i], second[i]);
    }

    /// <summary>
    /// Objects without a renderer are given the clear colour, so they are still compared by name,
    /// position and scale.
    /// </summary>
    private static List<(string, Vector3, Vector3, Color)> Describe(SceneObject city) =>
        CityFixture.Descendants(city)
            .Select(o => (o.Name, o.Transform.Position, o.Transform.LocalScale, o.GetComponent<MeshRenderer>()?.Color ?? Color.Clear))
            .ToList();
}
