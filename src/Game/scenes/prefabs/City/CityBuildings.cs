using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// The building kinds the blocks are filled with. Each main volume is named "building" and is solid; window
/// bands, roof caps and rooftop details are thin and left without colliders.
/// </summary>
internal static class CityBuildings
{
    public const string BuildingName = "building";

    /// <summary>Only blocks this tall get lit windows: enough to light the skyline without a glow on every roof.</summary>
    private const float LitFromHeight = 28f;

    /// <summary>A glass tower, stepped back once or twice when tall, with window bands and a roof crown or antenna.</summary>
    public static void Tower(CityKit kit, SceneObject parent, Vector3 foot, Vector2 footprint, float height)
    {
        var color = kit.Pick(CityPalette.GlassFacades);
        var tiers = height > 70f ? kit.Random.Next(1, 4) : 1;
        var size = footprint;
        var baseY = CityLayout.CurbTop;
        var remaining = height;
        for (var tier = 0; tier < tiers; tier++)
        {
            var tierHeight = tier == tiers - 1 ? remaining : remaining * kit.Range(0.45f, 0.6f);
            var body = new Vector3(size.X, tierHeight, size.Y);
            kit.Block(parent, BuildingName, foot with { Y = baseY }, body, color);
            Bands(kit, parent, foot, baseY, body, 9f);
            if (tier == 0) CityNightLights.AddFacades(kit, foot with { Y = baseY }, body);
            baseY += tierHeight;
            remaining -= tierHeight;
            kit.Block(parent, "cap", foot with { Y = baseY }, new Vector3(size.X * 0.96f, 0.8f, size.Y * 0.96f), CityPalette.RoofDark, solid: false);
            size *= kit.Range(0.68f, 0.8f);
        }
        var top = foot with { Y = baseY + 0.8f };
        if (height > 85f) kit.Column(parent, "antenna", top, 0.7f, kit.Range(14f, 26f), CityPalette.Metal);
        else kit.Block(parent, "plant room", top, new Vector3(size.X * 0.6f, 4f, size.Y * 0.5f), CityPalette.Concrete, solid: false);
    }

    /// <summary>A warm-coloured office or apartment block with window bands, a parapet and rooftop plant.</summary>
    public static void Midrise(CityKit kit, SceneObject parent, Vector3 foot, Vector2 footprint, float height)
    {
        var body = new Vector3(footprint.X, height, footprint.Y);
        var baseY = CityLayout.CurbTop;
        kit.Block(parent, BuildingName, foot with { Y = baseY }, body, kit.Pick(CityPalette.WarmFacades));
        Bands(kit, parent, foot, baseY, body, 8f);
        if (height > LitFromHeight) CityNightLights.AddFacades(kit, foot with { Y = baseY }, body);
        var roof = foot with { Y = baseY + height };
        kit.Block(parent, "cap", roof, new Vector3(footprint.X + 0.4f, 0.9f, footprint.Y + 0.4f), CityPalette.RoofDark, solid: false);
        RoofDetails(kit, parent, roof + new Vector3(0f, 0.9f, 0f), footprint);
    }

    /// <summary>A house with a pitched roof: a box turned 45° about the ridge, half sunk into the walls.</summary>
    public static void House(CityKit kit, SceneObject parent, Vector3 foot, Vector2 footprint, float height, Color roof, float yaw)
    {
        var baseY = CityLayout.CurbTop;
        kit.Block(parent, BuildingName, foot with { Y = baseY }, new Vector3(footprint.X, height, footprint.Y), kit.Pick(CityPalette.WarmFacades), yaw);
        var side = footprint.X * 0.7071f;
        kit.Part(parent, "roof", PrimitiveMesh.Box, foot with { Y = baseY + height }, new Vector3(side, side, footprint.Y + 0.8f), roof, yaw,
            tilt: new Vector3(0f, 0f, 45f));
    }

    /// <summary>Dark window bands around a volume, one per <paramref name="spacing"/> metres, starting above the ground floor.</summary>
    private static void Bands(CityKit kit, SceneObject parent, Vector3 foot, float baseY, Vector3 body, float spacing)
    {
        for (var y = 4f; y < body.Y - 2f; y += spacing)
            kit.Part(parent, "windows", PrimitiveMesh.Box, foot with { Y = baseY + y }, new Vector3(body.X + 0.3f, 1.6f, body.Z + 0.3f),
                CityPalette.WindowBand);
    }

    private static void RoofDetails(CityKit kit, SceneObject parent, Vector3 roof, Vector2 footprint)
    {
        var corner = new Vector3(footprint.X * 0.25f, 0f, footprint.Y * 0.22f);
        if (kit.Random.NextDouble() < 0.45)
        {
            var tank = roof + corner;
            kit.Column(parent, "water tank", tank, 4f, 4.5f, CityPalette.Trunk);
            kit.Part(parent, "tank roof", PrimitiveMesh.Cone, tank + new Vector3(0f, 5.5f, 0f), new Vector3(4.4f, 2f, 4.4f), CityPalette.RoofDark);
        }
        kit.Block(parent, "air conditioning", roof - corner, new Vector3(kit.Range(3f, 6f), 1.8f, 2.5f), CityPalette.Metal, solid: false);
    }
}
