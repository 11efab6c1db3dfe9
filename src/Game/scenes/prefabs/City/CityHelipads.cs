using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// The ten helipads the levels start from, each on an open plaza (one in the riverside park): a raised pad with
/// a yellow ring, a white "H" and a light on each corner, a small terminal at the plaza's corner. The start
/// point sits on the pad top and faces the middle of the city.
/// </summary>
internal static class CityHelipads
{
    public const float PadSize = 26f;
    public const float PadHeight = 1f;
    public const float PadTop = CityLayout.CurbTop + PadHeight;

    public static void Build(CityKit kit)
    {
        var pads = kit.Group("helipads");
        for (var index = 0; index < CityPlaces.HelipadCount; index++)
        {
            var (i, j) = CityLayout.HelipadCells[index];
            var area = CityLayout.Block(i, j);
            var plaza = kit.Group($"plaza {index}", pads);
            if (CityLayout.Use(i, j) == CellUse.Plaza) Plaza(kit, plaza, area);
            var centre = area.Centre;
            Pad(kit, plaza, centre, index);
            kit.Anchor(CityPlaces.Helipad(index));
        }
    }

    /// <summary>A helipad platform centred at <paramref name="centre"/> standing on <paramref name="baseY"/>; only the platform is solid.</summary>
    public static SceneObject Pad(CityKit kit, SceneObject parent, Vector3 centre, int number, float baseY = CityLayout.CurbTop, float size = PadSize)
    {
        var pad = kit.Group($"pad {number}", parent);
        var top = baseY + PadHeight;
        kit.Block(pad, "platform", centre with { Y = baseY }, new Vector3(size, PadHeight, size), CityPalette.PadGrey);
        var ring = size * 0.8f;
        kit.Column(pad, "ring", centre with { Y = top }, ring, 0.04f, CityPalette.SignalYellow);
        kit.Column(pad, "ring inside", centre with { Y = top + 0.02f }, ring - 1.6f, 0.04f, CityPalette.PadGrey);
        var h = size / 26f;
        var mark = top + 0.06f;
        kit.Block(pad, "H", centre + new Vector3(-3.5f * h, mark, 0f), new Vector3(2f * h, 0.05f, 11f * h), CityPalette.White, solid: false);
        kit.Block(pad, "H", centre + new Vector3(3.5f * h, mark, 0f), new Vector3(2f * h, 0.05f, 11f * h), CityPalette.White, solid: false);
        kit.Block(pad, "H", centre + new Vector3(0f, mark, 0f), new Vector3(5f * h, 0.05f, 2f * h), CityPalette.White, solid: false);
        var corner = size * 0.5f - 0.8f;
        foreach (var (x, z) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
            kit.Column(pad, "light", centre + new Vector3(x * corner, top, z * corner), 0.7f, 0.5f, CityPalette.Lamp);
        return pad;
    }

    private static void Plaza(CityKit kit, SceneObject plaza, CityArea area)
    {
        CityGround.Slab(kit, plaza, "plaza", area, CityLayout.CurbTop, CityPalette.Paving);
        var centre = area.Centre;
        var corner = area.Width * 0.5f - 9f;
        var terminal = centre + new Vector3(corner, CityLayout.CurbTop, corner);
        kit.Block(plaza, CityBuildings.BuildingName, terminal, new Vector3(12f, 6f, 10f), CityPalette.White);
        kit.Block(plaza, "windows", terminal + new Vector3(0f, 2.5f, 0f), new Vector3(12.3f, 1.8f, 10.3f), CityPalette.WindowBand, solid: false);
        kit.Block(plaza, "cap", terminal + new Vector3(0f, 6f, 0f), new Vector3(12.4f, 0.6f, 10.4f), CityPalette.SignalRed, solid: false);
        foreach (var (x, z) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f) })
            CityPlants.Tree(kit, plaza, centre + new Vector3(x * corner, CityLayout.CurbTop, z * corner), 1f);
    }
}
