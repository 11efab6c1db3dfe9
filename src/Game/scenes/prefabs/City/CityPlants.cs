using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>Trees and parks: lawns with paths, rows of trees, a pavilion; the trees of the forest on the hills.</summary>
internal static class CityPlants
{
    /// <summary>A tree standing at <paramref name="foot"/>: a trunk and a round or pointed crown; the crown is solid.</summary>
    public static void Tree(CityKit kit, SceneObject parent, Vector3 foot, float scale, bool pointed = false)
    {
        var crown = kit.Pick(CityPalette.Crowns);
        if (pointed)
        {
            // A pine's cone reaches the ground: from the air no trunk shows, and one part less per tree counts in a forest.
            var height = 13f * scale;
            kit.Part(parent, "crown", PrimitiveMesh.Cone, foot + new Vector3(0f, height * 0.5f, 0f),
                new Vector3(5.5f * scale, height, 5.5f * scale), crown, solid: true);
            return;
        }
        var trunk = 3f * scale;
        kit.Column(parent, "trunk", foot, 0.8f * scale, trunk, CityPalette.Trunk);
        var diameter = 7f * scale;
        kit.Part(parent, "crown", PrimitiveMesh.Sphere, foot + new Vector3(0f, trunk + diameter * 0.4f, 0f), new Vector3(diameter), crown, solid: true);
    }

    /// <summary>A park block: lawn, a cross of paths, trees along the edges and scattered inside, leaving the middle open.</summary>
    public static void Park(CityKit kit, SceneObject parent, CityArea area, bool pavilion)
    {
        CityGround.Slab(kit, parent, "lawn", area, CityLayout.CurbTop, CityPalette.Lawn);
        var centre = area.Centre;
        kit.Block(parent, "path", centre with { Y = CityLayout.CurbTop }, new Vector3(area.Width, 0.05f, 4f), CityPalette.Paving, solid: false);
        kit.Block(parent, "path", centre with { Y = CityLayout.CurbTop }, new Vector3(4f, 0.05f, area.Depth), CityPalette.Paving, solid: false);
        var foot = CityLayout.CurbTop;
        for (var x = area.MinX + 6f; x <= area.MaxX - 6f; x += 14f)
        {
            Tree(kit, parent, new Vector3(x, foot, area.MinZ + 5f), kit.Range(0.8f, 1.1f));
            Tree(kit, parent, new Vector3(x, foot, area.MaxZ - 5f), kit.Range(0.8f, 1.1f));
        }
        var inner = area.Shrink(16f);
        var count = (int)(inner.Width * inner.Depth / 500f);
        for (var i = 0; i < count; i++)
        {
            var spot = new Vector3(kit.Range(inner.MinX, inner.MaxX), foot, kit.Range(inner.MinZ, inner.MaxZ));
            if (Math.Abs(spot.X - centre.X) < 18f && Math.Abs(spot.Z - centre.Z) < 18f) continue;
            if (Math.Abs(spot.X - centre.X) < 5f || Math.Abs(spot.Z - centre.Z) < 5f) continue;
            Tree(kit, parent, spot, kit.Range(0.8f, 1.3f), pointed: kit.Random.NextDouble() < 0.3);
        }
        if (!pavilion) return;
        var at = centre + new Vector3(area.Width * 0.25f, foot, area.Depth * 0.25f);
        kit.Column(parent, "pavilion", at, 10f, 4f, CityPalette.White, solid: true);
        kit.Part(parent, "pavilion roof", PrimitiveMesh.Cone, at + new Vector3(0f, 6f, 0f), new Vector3(13f, 4f, 13f), CityPalette.RoofTile);
    }
}
