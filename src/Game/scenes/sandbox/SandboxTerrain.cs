/*
 * Builds the sandbox landscape from fixed numbers and fixed random seeds, so the layout repeats
 * from one build to the next. Build lays the field with its top at y = 0, and the later steps
 * measure their heights from there. Solid draws a shape and gives it a box collider on the ground
 * layer, Decal only draws, and Hill makes its own sphere. The places of the pad, roads and town
 * are repeated as numbers in the checks that keep fields and trees away, so moving one means
 * changing both.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Sandbox;

/// <summary>The test ground: a wide field with hills, a small town, a helipad at the origin and a mast to crash into.</summary>
internal static class SandboxTerrain
{
    private static readonly Color Grass = new(0.36f, 0.55f, 0.28f);

    public static void Build(GameHost host, int groundLayer)
    {
        var ground = Solid(host, "Ground", PrimitiveMesh.Box, new Vector3(0f, -0.5f, 0f), new Vector3(3000f, 1f, 3000f), Grass, groundLayer);
        ground.Tag = CombatTags.Ground;
        // Hills are spheres sunk into the field so that only a cap shows: diameter 140 centred at
        // y = -40 peaks at 70 - 40 = 30.
        Hill(host, new Vector3(-260f, -40f, 320f), 140f, new Color(0.33f, 0.5f, 0.26f), groundLayer);
        Hill(host, new Vector3(300f, -55f, 420f), 180f, new Color(0.3f, 0.47f, 0.25f), groundLayer);
        Hill(host, new Vector3(150f, -30f, -280f), 110f, new Color(0.38f, 0.53f, 0.3f), groundLayer);
        Hill(host, new Vector3(-380f, -70f, -120f), 200f, new Color(0.32f, 0.49f, 0.27f), groundLayer);
        Hill(host, new Vector3(40f, -90f, 700f), 260f, new Color(0.42f, 0.5f, 0.36f), groundLayer);
        BuildFields(host);
        BuildHelipad(host, groundLayer);
        BuildTown(host, groundLayer);
        BuildTrees(host, groundLayer);
        BuildMast(host, groundLayer);
    }

    /// <summary>Patches of field and roads so the ground shows speed and height; they lie just over the grass and carry no collider.</summary>
    private static void BuildFields(GameHost host)
    {
        var shades = new[] { new Color(0.45f, 0.6f, 0.3f), new Color(0.55f, 0.58f, 0.32f), new Color(0.32f, 0.5f, 0.25f), new Color(0.6f, 0.55f, 0.35f) };
        var random = new Random(7);
        for (var i = 0; i < 28; i++)
        {
            var x = random.Next(-14, 14) * 50f;
            var z = random.Next(-14, 14) * 50f;
            // Positions fall on a grid from -700 to 650 in steps of 50. A field with both
            // coordinates within -50 to 50 is dropped to keep the pad clear, and is not replaced.
            if (MathF.Abs(x) < 60f && MathF.Abs(z) < 60f) continue;
            var size = new Vector3(random.Next(30, 90), 0.02f, random.Next(30, 90));
            // Each field lies 0.001 above the one before, so overlapping patches do not flicker.
            // The last, at i = 27, has its top at 0.047, just under the roads, whose undersides
            // start at 0.05.
            Decal(host, "Field" + i, PrimitiveMesh.Box, new Vector3(x, 0.01f + i * 0.001f, z), size, shades[i % shades.Length]);
        }
        var asphalt = new Color(0.3f, 0.3f, 0.32f);
        Decal(host, "RoadNorth", PrimitiveMesh.Box, new Vector3(0f, 0.06f, 300f), new Vector3(8f, 0.02f, 580f), asphalt);
        Decal(host, "RoadEast", PrimitiveMesh.Box, new Vector3(300f, 0.07f, 75f), new Vector3(580f, 0.02f, 8f), asphalt);
        Decal(host, "RoadWest", PrimitiveMesh.Box, new Vector3(-300f, 0.07f, 75f), new Vector3(580f, 0.02f, 8f), asphalt);
        for (var i = 0; i < 24; i++)
            Decal(host, "Dash" + i, PrimitiveMesh.Box, new Vector3(0f, 0.08f, 20f + i * 24f), new Vector3(0.4f, 0.02f, 6f), new Color(0.95f, 0.92f, 0.8f));
    }

    private static void BuildTrees(GameHost host, int layer)
    {
        var random = new Random(11);
        var trunk = new Color(0.4f, 0.28f, 0.18f);
        var leaves = new[] { new Color(0.18f, 0.42f, 0.2f), new Color(0.22f, 0.48f, 0.22f) };
        for (var i = 0; i < 70; i++)
        {
            var x = random.Next(-500, 500);
            var z = random.Next(-500, 500);
            // && binds tighter than ||, so this skips five areas: the pad, a strip along the north
            // road, a strip along the roads at z = 75, and the two halves of the town. Skipped
            // tries are not repeated, so 70 is only the upper limit.
            if (MathF.Abs(x) < 40f && MathF.Abs(z) < 40f || MathF.Abs(x) < 12f || MathF.Abs(z - 75f) < 14f || x is > 50 and < 160 && z is > 20 and < 130 || x is > -125 and < -55 && z is > 20 and < 110) continue;
            var height = 6f + random.Next(0, 6);
            var tree = Decal(host, "Tree" + i, PrimitiveMesh.Cylinder, new Vector3(x, height * 0.2f, z), new Vector3(0.6f, height * 0.4f, 0.6f), trunk);
            tree.Layer = layer;
            // The size is scaled with the trunk: 3 × 0.6 makes the collider 1.8 wide, and 1 keeps
            // it as tall as the trunk.
            tree.AddComponent<BoxCollider>().Size = new Vector3(3f, 1f, 3f);
            Decal(host, "Crown" + i, PrimitiveMesh.Cone, new Vector3(x, height * 0.62f, z), new Vector3(height * 0.5f, height * 0.85f, height * 0.5f), leaves[i % 2]);
        }
    }

    private static void BuildHelipad(GameHost host, int layer)
    {
        // The collider is the square that fits inside the round pad: 16 / √2 is about 11.3, so its
        // corners reach the rim without sticking out.
        Solid(host, "Helipad", PrimitiveMesh.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(16f, 0.3f, 16f), new Color(0.24f, 0.25f, 0.27f), layer, collider: new Vector3(11.3f, 0.3f, 11.3f));
        var white = new Color(0.95f, 0.95f, 0.95f);
        Decal(host, "PadRing", PrimitiveMesh.Cylinder, new Vector3(0f, 0.31f, 0f), new Vector3(14.5f, 0.01f, 14.5f), new Color(0.95f, 0.8f, 0.15f));
        Decal(host, "PadInner", PrimitiveMesh.Cylinder, new Vector3(0f, 0.32f, 0f), new Vector3(13.5f, 0.01f, 13.5f), new Color(0.24f, 0.25f, 0.27f));
        Decal(host, "H1", PrimitiveMesh.Box, new Vector3(-2f, 0.34f, 0f), new Vector3(0.9f, 0.02f, 6f), white);
        Decal(host, "H2", PrimitiveMesh.Box, new Vector3(2f, 0.34f, 0f), new Vector3(0.9f, 0.02f, 6f), white);
        Decal(host, "H3", PrimitiveMesh.Box, new Vector3(0f, 0.34f, 0f), new Vector3(3.2f, 0.02f, 0.9f), white);
    }

    private static void BuildTown(GameHost host, int layer)
    {
        var colours = new[] { new Color(0.78f, 0.74f, 0.66f), new Color(0.62f, 0.64f, 0.68f), new Color(0.72f, 0.58f, 0.48f), new Color(0.85f, 0.84f, 0.8f) };
        var lots = new (float X, float Z, float W, float D, float H)[]
        {
            (70f, 60f, 18f, 16f, 24f), (100f, 70f, 14f, 20f, 38f), (75f, 100f, 20f, 14f, 16f), (110f, 110f, 16f, 16f, 55f),
            (-80f, 40f, 22f, 18f, 20f), (-105f, 75f, 16f, 16f, 32f), (-70f, 90f, 14f, 22f, 12f), (140f, 30f, 20f, 20f, 28f),
        };
        for (var i = 0; i < lots.Length; i++)
        {
            var (x, z, w, d, h) = lots[i];
            var colour = colours[i % colours.Length];
            var block = Solid(host, "Building" + i, PrimitiveMesh.Box, new Vector3(x, h / 2f, z), new Vector3(w, h, d), colour, layer);
            block.Tag = "Collapsable";
            Decal(host, "Roof" + i, PrimitiveMesh.Box, new Vector3(x, h + 0.3f, z), new Vector3(w + 0.6f, 0.6f, d + 0.6f), new Color(0.3f, 0.3f, 0.32f));
            // Window bands come every 4 units and stop more than 1 below the roof: a height of 16
            // gives bands at 4, 8 and 12. Each band is 0.1 wider than the block, so it stands 0.05
            // out from the walls and stays visible.
            for (var floor = 1; floor * 4f < h - 1f; floor++)
                Decal(host, "Windows" + i + "_" + floor, PrimitiveMesh.Box, new Vector3(x, floor * 4f, z), new Vector3(w + 0.1f, 1.2f, d + 0.1f), new Color(0.2f, 0.28f, 0.38f));
        }
    }

    private static void BuildMast(GameHost host, int layer)
    {
        for (var i = 0; i < 6; i++)
        {
            var colour = i % 2 == 0 ? new Color(0.85f, 0.15f, 0.12f) : new Color(0.95f, 0.95f, 0.95f);
            // Six sections of 10, centred from 5 to 55, stack without gaps into a mast 60 high.
            Solid(host, "Mast" + i, PrimitiveMesh.Box, new Vector3(-40f, 5f + i * 10f, 150f), new Vector3(3f, 10f, 3f), colour, layer);
        }
    }

    private static void Hill(GameHost host, Vector3 centre, float diameter, Color colour, int layer)
    {
        var hill = host.CreateObject("Hill");
        hill.Layer = layer;
        hill.Transform.Position = centre;
        hill.Transform.LocalScale = new Vector3(diameter);
        var renderer = hill.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMesh.Sphere;
        renderer.Color = colour;
        // The radius is scaled by the diameter set above, so 0.5 matches the drawn sphere.
        hill.AddComponent<SphereCollider>().Radius = 0.5f;
    }

    private static SceneObject Solid(GameHost host, string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color colour, int layer, Vector3? collider = null)
    {
        var item = Decal(host, name, mesh, position, scale, colour);
        item.Layer = layer;
        var box = item.AddComponent<BoxCollider>();
        // The caller gives the collider in world units, but Size is scaled with the object, so the
        // scale is divided out: the helipad's 11.3 over 16 becomes about 0.71. Without a given
        // collider the box keeps its default size.
        if (collider is { } size) box.Size = new Vector3(size.X / scale.X, size.Y / scale.Y, size.Z / scale.Z);
        return item;
    }

    private static SceneObject Decal(GameHost host, string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color colour) =>
        SandboxBlocks.Create(host, name, position, scale, colour, mesh);
}
