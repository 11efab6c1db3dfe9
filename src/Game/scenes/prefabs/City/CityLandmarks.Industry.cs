/*
 * Builds the factory and the harbour, using Hall for each brick hall and Crane and Ship for the
 * repeated harbour pieces. Both main methods lay a concrete slab over their plot, place parts from
 * its edges and finish with an anchor whose position comes from CityPlaceTable. The harbour also
 * builds beyond its plot: piers, cranes and ships are placed from the lake's MinX edge and at
 * fixed z values, so they follow the lake and not the harbour cells. Helpers take a foot point,
 * but Ship expects one with Y at 0.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

internal static partial class CityLandmarks
{
    /// <summary>Brick halls with saw-tooth roofs, three smoking chimneys and two silos round a yard (the goal).</summary>
    private static void Factory(CityKit kit, SceneObject group)
    {
        var area = CityLandmarkAreas.Area(CityLandmarkAreas.Factory);
        CityGround.Slab(kit, group, "yard", area, CityLayout.CurbTop, CityPalette.Concrete);
        var floor = CityLayout.CurbTop;
        var brick = CityPalette.WarmFacades[2];
        // The first two halls end at MinZ + 46 and the third starts at MinZ + 70, which leaves an
        // open strip 24 deep between them.
        Hall(kit, group, new Vector3(area.MinX + 36f, floor, area.MinZ + 26f), new Vector3(60f, 12f, 40f), brick);
        Hall(kit, group, new Vector3(area.MinX + 104f, floor, area.MinZ + 26f), new Vector3(60f, 12f, 40f), CityPalette.WarmFacades[4]);
        Hall(kit, group, new Vector3(area.MinX + 56f, floor, area.MinZ + 90f), new Vector3(100f, 15f, 40f), brick);
        for (var c = 0; c < 3; c++)
        {
            var foot = new Vector3(area.MaxX - 22f, floor, area.MinZ + 20f + c * 28f);
            // Heights are 52, 61 and 70; bands and smoke are measured down or up from this value,
            // so they follow the top.
            var height = 52f + c * 9f;
            kit.Column(group, "chimney", foot, 6f, height, brick, solid: true);
            // Wider than the shaft by 0.4 so the bands show. White covers 7 to 4 below the top and
            // red the last 3.
            kit.Column(group, "chimney band", foot + new Vector3(0f, height - 7f, 0f), 6.4f, 3f, CityPalette.White);
            kit.Column(group, "chimney band", foot + new Vector3(0f, height - 3f, 0f), 6.4f, 3f, CityPalette.SignalRed);
            var smoke = kit.Host.CreateObject("smoke", group);
            // An object without a mesh, one unit above the chimney's mouth.
            smoke.Transform.LocalPosition = foot + new Vector3(0f, height + 1f, 0f);
            var particles = smoke.AddComponent<ParticleSystem>();
            particles.Preset = ParticlePreset.Smoke;
            particles.Settings.StartSize = new Vector2(3f, 3f);
            particles.Settings.SpeedMin = 2f;
            particles.Settings.SpeedMax = 3.5f;
            particles.Settings.BoundsRadius = 40f;
        }
        for (var s = 0; s < 2; s++)
        {
            var foot = new Vector3(area.MaxX - 60f + s * 18f, floor, area.MaxZ - 16f);
            kit.Column(group, "silo", foot, 14f, 20f, CityPalette.Metal, solid: true);
            // Part places by the middle, so a cone 4 high at 22 has its base on the silo's top at
            // 20.
            kit.Part(group, "silo roof", PrimitiveMesh.Cone, foot + new Vector3(0f, 22f, 0f), new Vector3(14.5f, 4f, 14.5f), CityPalette.Metal);
        }
        kit.Anchor(CityPlaces.Factory);
    }

    /// <summary>
    /// A solid box with a window band and a row of tilted roof panels. The panels have no collider,
    /// so hits on the hall are against its box, up to size.Y.
    /// </summary>
    private static void Hall(CityKit kit, SceneObject group, Vector3 foot, Vector3 size, Color color)
    {
        kit.Block(group, CityBuildings.BuildingName, foot, size, color);
        kit.Block(group, "windows", foot + new Vector3(0f, size.Y * 0.45f, 0f), new Vector3(size.X + 0.3f, 2.2f, size.Z + 0.3f), CityPalette.WindowBand, solid: false);
        const float tooth = 10f;
        // One panel per 10 of depth: a depth of 40 gives -15, -5, 5 and 15. Depths that are not
        // multiples of 10 would leave the last edge uncovered or overhung.
        for (var z = -size.Z * 0.5f + tooth * 0.5f; z < size.Z * 0.5f; z += tooth)
            kit.Part(group, "saw-tooth roof", PrimitiveMesh.Box, foot + new Vector3(0f, size.Y + 2f, z), new Vector3(size.X, 0.6f, tooth * 1.12f),
                CityPalette.RoofDark, tilt: new Vector3(-24f, 0f, 0f));
    }

    /// <summary>Warehouses and stacked containers on the quay, cranes reaching over the lake, piers with moored ships.</summary>
    private static void Harbour(CityKit kit, SceneObject group)
    {
        var area = CityLandmarkAreas.Area(CityLandmarkAreas.Harbour);
        CityGround.Slab(kit, group, "quay", area, CityLayout.CurbTop, CityPalette.Concrete);
        var floor = CityLayout.CurbTop;
        kit.Block(group, CityBuildings.BuildingName, new Vector3(area.MinX + 18f, floor, area.MinZ + 40f), new Vector3(30f, 12f, 64f), CityPalette.Metal);
        kit.Block(group, CityBuildings.BuildingName, new Vector3(area.MinX + 18f, floor, area.MaxZ - 40f), new Vector3(30f, 14f, 64f), CityPalette.WarmFacades[1]);
        kit.Block(group, "cap", new Vector3(area.MinX + 18f, floor + 12f, area.MinZ + 40f), new Vector3(30.5f, 0.8f, 64.5f), CityPalette.ContainerBlue, solid: false);
        kit.Block(group, "cap", new Vector3(area.MinX + 18f, floor + 14f, area.MaxZ - 40f), new Vector3(30.5f, 0.8f, 64.5f), CityPalette.RoofDark, solid: false);
        Color[] boxes = [CityPalette.ContainerBlue, CityPalette.SignalRed, CityPalette.SignalYellow, CityPalette.WarmFacades[2]];
        for (var row = 0; row < 6; row++)
            for (var level = 0; level < 1 + row % 3; level++)
                kit.Block(group, "container", new Vector3(area.MaxX - 16f, floor + level * 2.6f, area.MinZ + 14f + row * 3.2f),
                    new Vector3(12f, 2.6f, 2.5f), boxes[(row + level) % boxes.Length]);

        var lake = CityLayout.LakeWater;
        foreach (var z in new[] { 255f, HarbourPierZ, 420f })
        {
            // Starts 1.5 under the water, and the height adds that back, so the deck comes out at
            // PierTop. Each pier runs 50 out from the lake's edge.
            kit.Block(group, "pier", new Vector3(lake.MinX + 25f, CityLayout.WaterLevel - 1.5f, z), new Vector3(50f, PierTop - CityLayout.WaterLevel + 1.5f, 8f), CityPalette.Stone);
            // Six back from the water is the middle of the 12-wide quay strip laid by CityGround,
            // which holds all four legs.
            Crane(kit, group, new Vector3(lake.MinX - 6f, CityLayout.CurbTop, z + 18f));
        }
        // Y is 0 because Ship adds the water level itself.
        Ship(kit, group, new Vector3(lake.MinX + 30f, 0f, 337f), CityPalette.SignalRed);
        Ship(kit, group, new Vector3(lake.MinX + 34f, 0f, 270f), CityPalette.ContainerBlue);
        kit.Anchor(CityPlaces.Harbour);
    }

    private static void Crane(CityKit kit, SceneObject group, Vector3 foot)
    {
        var yellow = CityPalette.SignalYellow;
        kit.Block(group, "crane leg", foot + new Vector3(-3f, 0f, -3f), new Vector3(1.4f, 30f, 1.4f), yellow);
        kit.Block(group, "crane leg", foot + new Vector3(-3f, 0f, 3f), new Vector3(1.4f, 30f, 1.4f), yellow);
        kit.Block(group, "crane leg", foot + new Vector3(5f, 0f, -3f), new Vector3(1.4f, 30f, 1.4f), yellow);
        kit.Block(group, "crane leg", foot + new Vector3(5f, 0f, 3f), new Vector3(1.4f, 30f, 1.4f), yellow);
        // Sits on the 30-high legs and covers their outer edges, from -3.7 to 5.7.
        kit.Block(group, "crane cab", foot + new Vector3(1f, 30f, 0f), new Vector3(10f, 4f, 8f), yellow);
        // Begins inside the cab at 2 and ends at 46; with the foot 6 behind the shore, that
        // reaches 40 over the lake.
        kit.Block(group, "crane jib", foot + new Vector3(24f, 32f, 0f), new Vector3(44f, 1.6f, 2f), yellow);
        kit.Block(group, "counterweight", foot + new Vector3(-8f, 31f, 0f), new Vector3(6f, 3f, 4f), CityPalette.Concrete);
    }

    /// <summary>
    /// The hull and deck replace at.Y while the bridge house and funnel add to it, so any Y other
    /// than 0 would pull the ship apart.
    /// </summary>
    private static void Ship(CityKit kit, SceneObject group, Vector3 at, Color hull)
    {
        var waterline = CityLayout.WaterLevel;
        // Two units are under water and three above, so the parts stack from waterline + 3: deck
        // to 3.4, bridge house to 10.4, then the funnel.
        kit.Block(group, "hull", at with { Y = waterline - 2f }, new Vector3(44f, 5f, 10f), hull);
        kit.Block(group, "deck", at with { Y = waterline + 3f }, new Vector3(43f, 0.4f, 9.6f), CityPalette.Concrete, solid: false);
        kit.Block(group, "bridge house", at + new Vector3(-15f, waterline + 3.4f, 0f), new Vector3(8f, 7f, 8f), CityPalette.White);
        kit.Column(group, "funnel", at + new Vector3(-19f, waterline + 10.4f, 0f), 2.5f, 4f, CityPalette.RoofDark);
    }
}
