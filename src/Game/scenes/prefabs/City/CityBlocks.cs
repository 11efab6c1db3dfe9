/*
 * Walks the city grid and fills each urban cell with buildings in one pass. Build gives the cell
 * its own group and sidewalk slab, then hands both group and area to the filler for the cell's
 * zone. Each filler takes its building spots from Lots and sends sizes drawn through the kit to
 * CityBuildings and CityPlants. The draws from kit.Random are taken in loop order, so one draw
 * more or less changes what the later lots receive.
 */
using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// Fills every ordinary block with buildings by zone: glass towers downtown, warm mid-rise blocks around them,
/// tiled old houses round the square, and houses with gardens towards the hills. Heights fall off with the
/// distance from downtown, so the skyline has a centre that reads from anywhere in the city.
/// </summary>
internal static class CityBlocks
{
    public static void Build(CityKit kit)
    {
        var blocks = kit.Group("blocks");
        for (var j = 0; j < CityLayout.Cells; j++)
            for (var i = 0; i < CityLayout.Cells; i++)
            {
                // Cells with another use get neither a sidewalk nor buildings here.
                if (CityLayout.Use(i, j) != CellUse.Urban) continue;
                var block = kit.Group($"block {i},{j}", blocks);
                var area = CityLayout.Block(i, j);
                CityGround.Slab(kit, block, "sidewalk", area, CityLayout.CurbTop, CityPalette.Sidewalk);
                switch (CityLayout.Zone(i, j))
                {
                    case CityZone.Downtown: Downtown(kit, block, area); break;
                    case CityZone.Midtown: Midtown(kit, block, area); break;
                    case CityZone.OldTown: OldTown(kit, block, area); break;
                    default: Suburb(kit, block, area); break;
                }
            }
    }

    private static void Downtown(CityKit kit, SceneObject block, CityArea area)
    {
        // Runs from 1 at the downtown centre to 0 at 260 m and beyond; a block 130 m away gets
        // 0.5.
        var closeness = 1f - Math.Clamp(Vector3.Distance(area.Centre, CityLayout.DowntownCentre) / 260f, 0f, 1f);
        foreach (var lot in Lots(area, 2, 4f))
        {
            var side = kit.Range(24f, 32f);
            // At the centre the sum lies between 70 and 135 m and is cut to 120; at 260 m only the
            // 40 to 60 m base is left.
            var height = MathF.Min(kit.Range(40f, 60f) + closeness * kit.Range(30f, 75f), 120f);
            CityBuildings.Tower(kit, block, lot, new Vector2(side, kit.Range(24f, 32f)), height);
        }
    }

    private static void Midtown(CityKit kit, SceneObject block, CityArea area)
    {
        var perSide = kit.Random.NextDouble() < 0.5 ? 2 : 3;
        // Lots are (width - 6) / perSide apart, so taking 6 m off leaves at least 3 m between
        // buildings with two a side and 4 m with three.
        var room = area.Width / perSide - 6f;
        foreach (var lot in Lots(area, perSide, 3f))
            CityBuildings.Midrise(kit, block, lot, new Vector2(kit.Range(room * 0.75f, room), kit.Range(room * 0.75f, room)), kit.Range(14f, 42f));
    }

    private static void OldTown(CityKit kit, SceneObject block, CityArea area)
    {
        foreach (var lot in Lots(area, 4, 1.5f))
        {
            // Lots sit half and one and a half steps from the centre, so with steps between 8 and
            // 24 m exactly the middle four stay empty, which makes room for the tree.
            if (Math.Abs(lot.X - area.Centre.X) < 12f && Math.Abs(lot.Z - area.Centre.Z) < 12f) continue;
            var yaw = kit.Random.Next(2) * 90f;
            CityBuildings.House(kit, block, lot, new Vector2(kit.Range(12f, 15f), kit.Range(13f, 16f)), kit.Range(9f, 15f), CityPalette.RoofTile, yaw);
        }
        CityPlants.Tree(kit, block, area.Centre with { Y = CityLayout.CurbTop }, 1.1f);
    }

    private static void Suburb(CityKit kit, SceneObject block, CityArea area)
    {
        foreach (var lot in Lots(area, 3, 2f))
        {
            var roof = kit.Random.NextDouble() < 0.6 ? CityPalette.RoofTile : CityPalette.RoofDark;
            var yaw = kit.Random.Next(2) * 90f;
            var offset = new Vector3(kit.Range(-3f, 3f), 0f, kit.Range(-3f, 3f));
            CityBuildings.House(kit, block, lot + offset, new Vector2(kit.Range(11f, 15f), kit.Range(12f, 16f)), kit.Range(6f, 10f), roof, yaw);
            if (kit.Random.NextDouble() < 0.45)
            {
                // The tree goes to the corner opposite the house's shift: an offset of (2, -1)
                // puts it at (-9.5, 9.5) from the lot's centre.
                var garden = new Vector3(offset.X >= 0f ? -9.5f : 9.5f, CityLayout.CurbTop, offset.Z >= 0f ? -9.5f : 9.5f);
                CityPlants.Tree(kit, block, lot + garden, kit.Range(0.7f, 1f));
            }
        }
    }

    /// <summary>Centres of an n × n grid of lots filling the area inside a margin.</summary>
    private static IEnumerable<Vector3> Lots(CityArea area, int perSide, float margin)
    {
        var inner = area.Shrink(margin);
        // The step comes from the width alone and serves both axes, so the area has to be square.
        // An 80 m area with a 4 m margin and two lots a side has a step of 36 and centres 22 and
        // 58 m from its edge.
        var step = inner.Width / perSide;
        for (var a = 0; a < perSide; a++)
            for (var b = 0; b < perSide; b++)
                yield return new Vector3(inner.MinX + step * (a + 0.5f), 0f, inner.MinZ + step * (b + 0.5f));
    }
}
