/*
 * Builds two tall landmarks, the TV tower and the old town square, each into its own group on a
 * slab that fills its area. Both methods stack simple shapes from the foot upwards, so most
 * heights are sums of the parts below and have to change together. CityPlaceTable works out the
 * goals on the deck and in the square from the same shared points, without looking at these
 * shapes.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

internal static partial class CityLandmarks
{
    /// <summary>The tallest thing in the city, downtown: a concrete shaft, a pod with a deck (the goal) and a striped mast.</summary>
    private static void TvTower(CityKit kit, SceneObject group)
    {
        var area = CityLandmarkAreas.Area(CityLandmarkAreas.TvTower);
        CityGround.Slab(kit, group, "plaza", area, CityLayout.CurbTop, CityPalette.Paving);
        var foot = area.Centre with { Y = CityLayout.CurbTop };
        kit.Column(group, "base", foot, 24f, 8f, CityPalette.Concrete, solid: true);
        // Ends at 122 m above the foot, hidden inside the window ring that spans 120 to 126 m, so
        // no gap shows under the deck.
        kit.Column(group, "shaft", foot, 9f, 122f, CityPalette.White, solid: true);
        kit.Column(group, "pod", foot + new Vector3(0f, 116f, 0f), 30f, 4f, CityPalette.Concrete, solid: true);
        kit.Column(group, "pod windows", foot + new Vector3(0f, 120f, 0f), 28f, 6f, CityPalette.WindowBand, solid: true);
        // TvTowerDeck is a height in city space while the foot is already at CurbTop, so both are
        // taken off: 132 - 126 - 0.15 = 5.85 m puts the top at exactly 132, where the goal stands.
        kit.Column(group, "deck", foot + new Vector3(0f, 126f, 0f), 26f, TvTowerDeck - 126f - CityLayout.CurbTop, CityPalette.White, solid: true);
        var mastFoot = TvTowerDeck;
        for (var stripe = 0; stripe < 6; stripe++)
        {
            var color = stripe % 2 == 0 ? CityPalette.SignalRed : CityPalette.White;
            // Y is absolute here, since mastFoot already includes the curb. Six stripes of 9 m
            // reach from 132 to 186 m while the thickness falls from 2.6 to 1.35.
            kit.Column(group, "mast", new Vector3(foot.X, mastFoot + stripe * 9f, foot.Z), 2.6f - stripe * 0.25f, 9f, color, solid: true);
        }
        kit.Anchor(CityPlaces.TvTower);
    }

    /// <summary>The old town's cobbled square: a clock tower with four faces and a spire, a fountain, market stalls.</summary>
    private static void OldTownSquare(CityKit kit, SceneObject group)
    {
        var area = CityLandmarkAreas.Area(CityLandmarkAreas.OldTown);
        CityGround.Slab(kit, group, "square", area, CityLayout.CurbTop, CityPalette.Stone);
        var centre = OldTownCentre;
        var tower = centre + new Vector3(0f, 0f, -area.Depth * 0.5f + 10f);
        const float towerHeight = 36f;
        kit.Block(group, CityBuildings.BuildingName, tower, new Vector3(10f, towerHeight, 10f), CityPalette.WarmFacades[0]);
        kit.Block(group, "cornice", tower + new Vector3(0f, towerHeight - 8f, 0f), new Vector3(11f, 1f, 11f), CityPalette.WarmFacades[1], solid: false);
        // The 6 m dials span 29 to 35 m, just fitting between the cornice's top at 29 and the roof
        // at 36.
        var face = tower + new Vector3(0f, towerHeight - 4f, 0f);
        foreach (var (dx, dz) in new[] { (0f, 5.05f), (0f, -5.05f), (5.05f, 0f), (-5.05f, 0f) })
        {
            // A cylinder's axis is upright, so it is laid along Z for the dials on the Z faces and
            // along X for the others.
            var tilt = dz != 0f ? new Vector3(90f, 0f, 0f) : new Vector3(0f, 0f, 90f);
            kit.Part(group, "clock", PrimitiveMesh.Cylinder, face + new Vector3(dx, 0f, dz), new Vector3(6f, 0.2f, 6f), CityPalette.White, tilt: tilt);
            // The factor 1.03 moves the hand from 5.05 to about 5.2 m out, in front of its dial.
            // It is 2.4 m long and centred 1.1 m up, so it starts just below the dial's middle and
            // points to twelve.
            kit.Part(group, "clock hand", PrimitiveMesh.Box, face + new Vector3(dx * 1.03f, 1.1f, dz * 1.03f),
                new Vector3(dz != 0f ? 0.4f : 0.2f, 2.4f, dz != 0f ? 0.2f : 0.4f), CityPalette.RoofDark);
        }
        // Part places a shape by its middle, so half of the 12 m height is added to rest the cone
        // on the roof.
        kit.Part(group, "spire", PrimitiveMesh.Cone, tower + new Vector3(0f, towerHeight + 6f, 0f), new Vector3(12f, 12f, 12f), CityPalette.RoofTile, solid: true);

        kit.Column(group, "fountain", centre, 12f, 0.9f, CityPalette.Stone, solid: true);
        // The basin is a filled column, so the water has to stand 0.1 m above it to be seen.
        kit.Column(group, "fountain water", centre, 10.5f, 1f, CityPalette.Water);
        kit.Column(group, "fountain column", centre, 1.5f, 3.5f, CityPalette.WarmFacades[0]);
        for (var stall = 0; stall < 4; stall++)
        {
            // Stalls stand at X -27, -9, 9 and 27, beyond the goal, which is 12 m from the centre
            // on the same side.
            var at = centre + new Vector3(-27f + stall * 18f, 0f, 22f);
            kit.Block(group, "stall", at, new Vector3(5f, 2.6f, 4f), CityPalette.Trunk);
            kit.Block(group, "awning", at + new Vector3(0f, 2.6f, 0f), new Vector3(6f, 0.4f, 5f), stall % 2 == 0 ? CityPalette.SignalRed : CityPalette.White, solid: false);
        }
        kit.Anchor(CityPlaces.OldTown);
    }
}
