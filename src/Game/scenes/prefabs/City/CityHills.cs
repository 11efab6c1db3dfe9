/*
 * Rings the city with partly sunken spheres and plants pines on them and in the forest park. Build
 * places the spheres and records each centre and radius in a list, which Forest needs complete
 * because GroundHeight works out tree heights from it rather than from colliders. Placement draws
 * from the kit's shared seeded Random, so adding, removing or reordering a draw changes what is
 * built afterwards with the same kit.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// Hills all round the ring road that close the map: two rows of half-buried spheres, green with brown rocky
/// ones between, the outer row higher; a pine forest over the north-western hills and into the forest park
/// beside them, with a clearing where a goal can sit.
/// </summary>
internal static class CityHills
{
    private const float Spacing = 125f;
    private const float Reach = 1000f;

    public static readonly Vector3 Clearing = new(-550f, CityLayout.CurbTop, 470f);

    public static void Build(CityKit kit)
    {
        var hills = kit.Group("hills");
        var domes = new List<(Vector3 Centre, float Radius)>();
        foreach (var (row, distance, low, high, radius) in new[] { (0, 0f, 30f, 75f, 130f), (1, 150f, 70f, 130f, 190f) })
            for (var side = 0; side < 4; side++)
                for (var along = -Reach; along <= Reach; along += Spacing)
                {
                    // The radius stays above the height in both rows (at least 104 against 75, and
                    // 152 against 130), which keeps the centre underground and the square root
                    // below valid.
                    var r = kit.Range(radius * 0.8f, radius * 1.2f);
                    var height = kit.Range(low, high);
                    // Radius of the circle where the sphere cuts the ground. For r 130 and height
                    // 50: sqrt(130² - 80²), about 102.
                    var capRadius = MathF.Sqrt(r * r - (r - height) * (r - height));
                    // Adding capRadius keeps the hill's near foot at least 14 beyond
                    // CityLayout.Half, however wide the hill is.
                    var outward = CityLayout.Half + 14f + capRadius + distance + kit.Range(0f, 30f);
                    // The outer row moves along by half a spacing, 62.5, so its hills tend to fill
                    // the gaps of the inner row.
                    var shift = along + kit.Range(-30f, 30f) + row * Spacing * 0.5f;
                    // Each case is the previous one turned a quarter round the city centre.
                    var flat = side switch
                    {
                        0 => new Vector3(shift, 0f, outward),
                        1 => new Vector3(outward, 0f, -shift),
                        2 => new Vector3(-shift, 0f, -outward),
                        _ => new Vector3(-outward, 0f, shift),
                    };
                    var centre = flat with { Y = height - r };
                    var color = kit.Random.NextDouble() < 0.22 ? kit.Pick(CityPalette.HillBrowns) : kit.Pick(CityPalette.HillGreens);
                    kit.Part(hills, "hill", PrimitiveMesh.Sphere, centre, new Vector3(r * 2f), color, solid: true);
                    domes.Add((centre, r));
                }
        Forest(kit, kit.Group("pine forest", hills), domes);
    }

    private static void Forest(CityKit kit, SceneObject forest, List<(Vector3 Centre, float Radius)> domes)
    {
        for (var i = 0; i < 170; i++)
        {
            var x = kit.Range(-980f, -640f);
            var z = kit.Range(180f, 900f);
            var y = GroundHeight(domes, x, z);
            // The two draws are already spent, so a spot off the hills is dropped, not retried;
            // 170 is an upper limit.
            if (y < 1f) continue;
            // Sunk 0.6 so the trunk's downhill side does not hang clear of the slope.
            CityPlants.Tree(kit, forest, new Vector3(x, y - 0.6f, z), kit.Range(1.1f, 1.7f), pointed: true);
        }
        var park = CityLandmarkAreas.Area(CityLandmarkAreas.ForestPark);
        CityGround.Slab(kit, forest, "meadow", park, CityLayout.CurbTop, CityPalette.Grass);
        for (var x = park.MinX + 5f; x < park.MaxX; x += 11f)
            for (var z = park.MinZ + 5f; z < park.MaxZ; z += 11f)
            {
                var spot = new Vector3(x + kit.Range(-3f, 3f), CityLayout.CurbTop, z + kit.Range(-3f, 3f));
                // Both points are at CurbTop, so this is a distance on the ground.
                if (Vector3.Distance(spot, Clearing) < 24f) continue;
                CityPlants.Tree(kit, forest, spot, kit.Range(0.9f, 1.3f), pointed: kit.Random.NextDouble() < 0.7);
            }
        kit.Anchor(CityPlaces.Forest);
    }

    /// <summary>The top of the highest hill at (x, z), or 0 off the hills.</summary>
    private static float GroundHeight(List<(Vector3 Centre, float Radius)> domes, float x, float z)
    {
        var best = 0f;
        foreach (var (centre, radius) in domes)
        {
            var dx = x - centre.X;
            var dz = z - centre.Z;
            var flat = dx * dx + dz * dz;
            // Outside the sphere the root would be of a negative number. Inside it, a surface
            // below ground loses to the starting 0.
            if (flat >= radius * radius) continue;
            best = MathF.Max(best, centre.Y + MathF.Sqrt(radius * radius - flat));
        }
        return best;
    }
}
