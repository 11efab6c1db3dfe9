/*
 * Checks the named places of a city by looking them up and probing the space around them with
 * physics queries. Names and counts come from CityPlaces, so a new helipad or landmark gets its
 * own case. A place's position is taken as ground level: spheres above it must be free, and a
 * short ray down must meet the ground at that height, or nothing over water. The shared city is
 * only read; the test that needs a moved one spawns its own.
 */
using System.Numerics;
using SkyLance.Engine.Physics;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Game.Tests.City;

/// <summary>The named places levels start from and fly to: present once each, on open ground or water, helipads clear.</summary>
public sealed class CityPlacesTests(CityFixture fixture) : IClassFixture<CityFixture>
{
    /// <summary>
    /// For these two the ground check is turned round: the ray down must hit nothing.
    /// </summary>
    private static readonly string[] WaterPlaces = [CityPlaces.Lake, CityPlaces.River];

    public static TheoryData<int> Helipads()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < CityPlaces.HelipadCount; i++) data.Add(i);
        return data;
    }

    public static TheoryData<string> Landmarks()
    {
        var data = new TheoryData<string>();
        foreach (var name in CityPlaces.Landmarks) data.Add(name);
        return data;
    }

    [Fact]
    public void Every_place_exists_exactly_once_and_is_found_by_name()
    {
        var all = CityFixture.Descendants(fixture.City);
        foreach (var name in CityPlaces.All)
        {
            Assert.True(all.Count(o => o.Name == name) == 1, $"'{name}' should exist exactly once");
            Assert.Equal(name, CityPlaces.Find(fixture.City, name).Name);
        }
        // A name listed twice would pass the loop above, since it still matches one object; the
        // distinct count would drop below 25.
        Assert.Equal(25, CityPlaces.All.Distinct().Count());
    }

    [Fact]
    public void Unknown_places_and_helipad_numbers_fail_with_their_name()
    {
        var error = Assert.Throws<ArgumentException>(() => CityPlaces.Find(fixture.City, "moon base"));
        Assert.Contains("moon base", error.Message);
        Assert.Null(CityPlaces.TryFind(fixture.City, "moon base"));
        // Valid numbers run from 0 to HelipadCount - 1, so these two are the nearest ones outside.
        Assert.Throws<ArgumentOutOfRangeException>(() => CityPlaces.Helipad(CityPlaces.HelipadCount));
        Assert.Throws<ArgumentOutOfRangeException>(() => CityPlaces.Helipad(-1));
    }

    [Theory]
    [MemberData(nameof(Helipads))]
    public void A_helipad_start_point_sits_on_its_pad_with_open_sky_and_faces_into_the_city(int index)
    {
        var start = CityPlaces.Find(fixture.City, CityPlaces.Helipad(index)).Transform;
        var position = start.Position;
        var hits = new List<Collider>();

        // A large sphere that dips 0.2 m into the pad top from above: a building, tree or crane beside the pad would show here.
        const float radius = 11f;
        fixture.Physics.OverlapSphere(position + new Vector3(0f, radius - 0.2f, 0f), radius, hits);
        // Assert.All passes on an empty list, so this line is what proves that the sphere touched
        // the pad at all.
        Assert.NotEmpty(hits);
        Assert.All(hits, hit => Assert.StartsWith("pad ", hit.Owner.Transform.Parent!.Owner.Name));

        // The ray runs from 5 m above the place to 5 m below it, and the first hit must be within
        // 5 cm of the place's height.
        Assert.True(fixture.Physics.Raycast(position + new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, PhysicsWorld.AllLayers, out var ground));
        Assert.Equal(position.Y, ground.Point.Y, 0.05f);
        // Centred 30 m up with a radius of 14 m, this sphere keeps the air from 16 m to 44 m above
        // the pad clear.
        Assert.Equal(0, fixture.Physics.OverlapSphere(position + new Vector3(0f, 30f, 0f), 14f, hits));

        // The city's middle is the origin, so the negated position points to it, flattened to
        // ignore height. A dot product above 0.9 allows a turn of about 25 degrees.
        var towardsCentre = Vector3.Normalize(-position with { Y = 0f });
        Assert.True(Vector3.Dot(start.Forward, towardsCentre) > 0.9f, $"helipad{index} should face the middle of the city");
    }

    [Fact]
    public void Helipads_are_spread_over_the_city()
    {
        var pads = Enumerable.Range(0, CityPlaces.HelipadCount).Select(i => CityPlaces.Find(fixture.City, CityPlaces.Helipad(i)).Transform.Position).ToList();
        for (var a = 0; a < pads.Count; a++)
            for (var b = a + 1; b < pads.Count; b++)
                Assert.True(Vector3.Distance(pads[a], pads[b]) > 90f, $"helipad{a} and helipad{b} are too close");
        // The signs of X and Z name a quarter of the map, so four distinct pairs mean that each
        // quarter has a helipad.
        Assert.Equal(4, pads.Select(p => (p.X > 0, p.Z > 0)).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Landmarks))]
    public void A_landmark_place_has_open_air_above_and_ground_or_water_below(string name)
    {
        var position = CityPlaces.Find(fixture.City, name).Transform.Position;
        var hits = new List<Collider>();
        // The sphere's lowest point is 0.2 m above the place, so the ground itself does not count
        // as a hit.
        Assert.Equal(0, fixture.Physics.OverlapSphere(position + new Vector3(0f, 3.2f, 0f), 3f, hits));
        Assert.InRange(position.X, -CityTemplate.BuiltHalfSize, CityTemplate.BuiltHalfSize);
        Assert.InRange(position.Z, -CityTemplate.BuiltHalfSize, CityTemplate.BuiltHalfSize);
        // Reaches from 0.5 m above the place to 0.5 m below it. Water has no collider, so over the
        // lake or river the ray finds nothing.
        var below = fixture.Physics.Raycast(position + new Vector3(0f, 0.5f, 0f), -Vector3.UnitY, 1f, PhysicsWorld.AllLayers, out var ground);
        if (WaterPlaces.Contains(name))
        {
            Assert.False(below, $"{name} should float on open water, not on {ground.Collider?.Owner.Name}");
            Assert.True(position.Y < 0f, $"{name} should be on the water surface below the streets");
        }
        else
        {
            Assert.True(below, $"{name} should stand on something");
            Assert.Equal(position.Y, ground.Point.Y, 0.05f);
        }
    }

    [Fact]
    public void Places_move_with_the_city_when_it_is_spawned_elsewhere()
    {
        var offset = new Vector3(100f, 5f, -40f);
        var (_, moved) = CityFixture.Spawn(offset);
        foreach (var name in CityPlaces.All)
        {
            var expected = CityPlaces.Find(fixture.City, name).Transform.Position + offset;
            var actual = CityPlaces.Find(moved, name).Transform.Position;
            // Adding the offset rounds the floats, so a millimetre of difference is allowed.
            Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{name} did not move with the city");
        }
    }
}
