/*
 * Lays out box buildings on a grid of nine columns and eight rows, with heights and colours from
 * one random sequence. Build chooses place, size and colour, and AddBuilding turns them into a
 * collidable box with a darker roof. One fixed building is added last, in the gap left at the
 * front.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;

namespace SkyLance.Desktop.Sample;

/// <summary>Blocks of buildings along streets, reaching into the fog so the draw distance and fog show.</summary>
internal static class SampleCity
{
    private static readonly Color[] Facades =
    [
        new(0.78f, 0.74f, 0.68f), new(0.6f, 0.64f, 0.7f), new(0.82f, 0.6f, 0.48f),
        new(0.5f, 0.55f, 0.6f), new(0.9f, 0.86f, 0.76f), new(0.55f, 0.42f, 0.38f),
    ];

    public static void Build(GameHost host)
    {
        // A fixed seed: the sample looks the same on every run, so screenshots compare.
        var random = new Random(7);
        var city = host.CreateObject("city");
        for (var row = 0; row < 8; row++)
            for (var column = -4; column <= 4; column++)
            {
                // Keeps columns -1 to 1 of the first two rows open behind the crates. Skipped
                // cells draw no random numbers, so changing this test alters the buildings that
                // follow.
                if (row < 2 && Math.Abs(column) < 2) continue;
                var height = 4f + (float)random.NextDouble() * (row < 3 ? 10f : 26f);
                var position = new Vector3(column * 9f, height / 2f, 14f + row * 12f);
                AddBuilding(host, city, position, new Vector3(6f, height, 7f), Facades[random.Next(Facades.Length)]);
            }
        AddBuilding(host, city, new Vector3(-9, 6, 28), new Vector3(6, 12, 7), new Color(0.4f, 0.4f, 0.44f));
    }

    private static void AddBuilding(GameHost host, SceneObject city, Vector3 position, Vector3 size, Color color)
    {
        var building = host.CreateObject("building", city);
        building.Transform.Position = position;
        building.Transform.LocalScale = size;
        building.AddComponent<MeshRenderer>().Color = color;
        building.AddComponent<BoxCollider>();
        var roof = host.CreateObject("roof", building);
        // Child units are fractions of the building: 0.5 is its top face, and 0.02 of a height of
        // 12 makes a slab 0.24 thick, half of it above the top.
        roof.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        roof.Transform.LocalScale = new Vector3(0.9f, 0.02f, 0.9f);
        roof.AddComponent<MeshRenderer>().Color = color * 0.7f;
    }
}
