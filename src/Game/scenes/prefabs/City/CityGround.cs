/*
 * Lays the city's flat base as solid slabs placed edge to edge around a hole for the river and
 * lake, then fills that hole and draws the street lines. Build is the entry: it lays the Streets
 * and Countryside rectangles, then calls BuildWater for surfaces, beds and raised edges, and
 * BuildMarkings for the lines. Solid ground goes through Slab, which other city builders also call
 * for their own plots. The hole exists because the rectangles avoid it, so both arrays must keep
 * matching the water areas in CityLayout.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// The ground: land slabs that leave holes for the lake and the river, water surfaces in those holes (no
/// colliders: the game adds its own water triggers), banks and beaches, the street markings, and the bed under
/// the water so nothing falls through.
/// </summary>
internal static class CityGround
{
    private const float SlabDepth = 3f;

    /// <summary>Asphalt inside the ring road, around the lake and both sides of the river.</summary>
    private static readonly CityArea[] Streets =
    [
        new(-600f, -600f, 320f, 220f), new(-600f, 220f, 220f, 600f), new(220f, 480f, 600f, 600f),
        new(480f, 220f, 600f, 480f), new(380f, -600f, 600f, 220f),
    ];

    /// <summary>
    /// Grass outside the ±600 square. The strip between x 320 and 380 stops at z -900, so the
    /// river's gap runs on for 300 units past the city edge at -600 before land closes it.
    /// </summary>
    private static readonly CityArea[] Countryside =
    [
        new(-CityLayout.GroundHalf, -CityLayout.GroundHalf, -600f, CityLayout.GroundHalf),
        new(600f, -CityLayout.GroundHalf, CityLayout.GroundHalf, CityLayout.GroundHalf),
        new(-600f, 600f, 600f, CityLayout.GroundHalf),
        new(-600f, -CityLayout.GroundHalf, 320f, -600f),
        new(380f, -CityLayout.GroundHalf, 600f, -600f),
        new(320f, -CityLayout.GroundHalf, 380f, -900f),
    ];

    public static void Build(CityKit kit)
    {
        var ground = kit.Group("ground");
        foreach (var area in Streets) Slab(kit, ground, "street", area, 0f, CityPalette.Asphalt);
        foreach (var area in Countryside) Slab(kit, ground, "land", area, 0f, CityPalette.Grass);
        BuildWater(kit, kit.Group("lake and river"));
        BuildMarkings(kit, kit.Group("markings", ground));
    }

    /// <summary>A solid slab of ground (tagged so: a missile ends on it) whose top is at <paramref name="top"/>, reaching down under the water bed.</summary>
    public static void Slab(CityKit kit, SceneObject parent, string name, CityArea area, float top, Color color)
    {
        // Half a unit under the top of the water bed, so slab sides and bed overlap in height and
        // leave no gap along the shoreline.
        var bottom = CityLayout.BedTop - 0.5f;
        var centre = area.Centre with { Y = bottom };
        // Block takes the centre of the foot, so a height of top - bottom puts the upper face
        // exactly at top; top must stay above bottom.
        kit.Block(parent, name, centre, new Vector3(area.Width, top - bottom, area.Depth), color).Tag = CombatTags.Ground;
    }

    private static void BuildWater(CityKit kit, SceneObject water)
    {
        foreach (var area in new[] { CityLayout.RiverWater, CityLayout.LakeWater })
        {
            // Part adds no collider unless asked, so a falling object passes this surface and
            // stops on the bed.
            kit.Part(water, "water", PrimitiveMesh.Plane, area.Centre with { Y = CityLayout.WaterLevel },
                new Vector3(area.Width, 1f, area.Depth), CityPalette.Water);
            // A foot at BedTop - 1 and a height of 1 put the solid upper face at BedTop.
            kit.Block(water, "bed", area.Centre with { Y = CityLayout.BedTop - 1f }, new Vector3(area.Width, 1f, area.Depth), CityPalette.Stone).Tag = CombatTags.Ground;
        }
        var river = CityLayout.RiverWater;
        var banksEnd = CityLayout.LakeWater.MinZ;
        // Each centre lies 5 outside the water and the slab reaches 5 both ways, so a 10-wide bank
        // touches the river's edge. It ends 12 short of the lake, where the shore strips begin.
        foreach (var x in new[] { river.MinX - 5f, river.MaxX + 5f })
            Slab(kit, water, "bank", new CityArea(x - 5f, -CityLayout.Half, x + 5f, banksEnd - 12f), CityLayout.CurbTop, CityPalette.Stone);
        var lake = CityLayout.LakeWater;
        // The lake's rim is 12 wide. The quay takes both corners at MinX and the beaches those at
        // MaxX, so the strips meet without overlapping.
        Slab(kit, water, "quay", new CityArea(lake.MinX - 12f, lake.MinZ - 12f, lake.MinX, lake.MaxZ + 12f), CityLayout.CurbTop, CityPalette.Stone);
        Slab(kit, water, "beach", new CityArea(lake.MinX, lake.MaxZ, lake.MaxX + 12f, lake.MaxZ + 12f), CityLayout.CurbTop, CityPalette.Sand);
        Slab(kit, water, "beach", new CityArea(lake.MaxX, lake.MinZ - 12f, lake.MaxX + 12f, lake.MaxZ), CityLayout.CurbTop, CityPalette.Sand);
        // This side is split in two to keep the river mouth open between river.MinX and
        // river.MaxX.
        Slab(kit, water, "shore", new CityArea(lake.MinX, lake.MinZ - 12f, river.MinX, lake.MinZ), CityLayout.CurbTop, CityPalette.Stone);
        Slab(kit, water, "shore", new CityArea(river.MaxX, lake.MinZ - 12f, lake.MaxX, lake.MinZ), CityLayout.CurbTop, CityPalette.Stone);
        kit.Anchor(CityPlaces.Lake);
        kit.Anchor(CityPlaces.LakeShore);
        kit.Anchor(CityPlaces.River);
        kit.Anchor(CityPlaces.RiverBank);
    }

    /// <summary>A centre line along every street, run by run, left out over water and where landmarks cover the street.</summary>
    private static void BuildMarkings(CityKit kit, SceneObject markings)
    {
        // Inclusive, because a row of Cells cells is bounded by Cells + 1 lines.
        for (var line = 0; line <= CityLayout.Cells; line++)
        {
            MarkStreet(kit, markings, line, northSouth: true);
            MarkStreet(kit, markings, line, northSouth: false);
        }
    }

    private static void MarkStreet(CityKit kit, SceneObject markings, int line, bool northSouth)
    {
        var at = CityLayout.CellMin(line);
        var runStart = -1;
        // Goes one step past the last cell: that step counts as closed, so a run reaching the
        // city's edge is still drawn. With cells 0 to 2 open and 3 blocked, cell 3 emits one strip
        // from CellMin(0) to CellMin(3).
        for (var cell = 0; cell <= CityLayout.Cells; cell++)
        {
            var open = cell < CityLayout.Cells && IsOpen(at, CityLayout.CellMin(cell) + CityLayout.CellSize * 0.5f, line, cell, northSouth);
            if (open && runStart < 0) runStart = cell;
            if (open || runStart < 0) continue;
            var from = CityLayout.CellMin(runStart);
            var to = CityLayout.CellMin(cell);
            var mid = (from + to) * 0.5f;
            var length = to - from;
            // Part centres the box, so 0.02 with a height of 0.04 rests it on the asphalt at 0.
            var centre = northSouth ? new Vector3(at, 0.02f, mid) : new Vector3(mid, 0.02f, at);
            var size = northSouth ? new Vector3(0.5f, 0.04f, length) : new Vector3(length, 0.04f, 0.5f);
            kit.Part(markings, "line", PrimitiveMesh.Box, centre, size, CityPalette.Marking);
            runStart = -1;
        }
    }

    private static bool IsOpen(float across, float along, int line, int cell, bool northSouth)
    {
        // A north-south line has a fixed x and an east-west line a fixed z, hence the swapped
        // arguments. Water is tested at the middle of the cell only.
        var water = northSouth ? CityLayout.IsWater(across, along) : CityLayout.IsWater(along, across);
        return !water && !CityLandmarkAreas.CoversStreet(northSouth, line, cell);
    }
}
