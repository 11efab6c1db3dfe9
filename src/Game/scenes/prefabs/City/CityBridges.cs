/*
 * Builds the river crossings, all centred on the middle of the river's water area and running east
 * to west. Build places one low bridge for each entry of RoadBridgeZ and then the single highway
 * bridge. Block and Column take the bottom of a piece as its height while Part takes its centre,
 * so the pieces meet only when their heights are worked out accordingly.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// The crossings of the river: three low road bridges on the east–west streets, and the raised highway bridge
/// with its ramps, pillars and lamps (the goal sits on its deck, over the middle of the river).
/// </summary>
internal static class CityBridges
{
    public const float HighwayZ = -200f;
    /// <summary>
    /// The ramps, pillars, railings and lamps take their heights from this, so the whole bridge
    /// follows a change.
    /// </summary>
    public const float HighwayDeckTop = 12f;

    /// <summary>
    /// The line at -200 is left out because the highway bridge stands there.
    /// </summary>
    private static readonly float[] RoadBridgeZ = [-400f, 0f, 200f];

    public static void Build(CityKit kit)
    {
        var bridges = kit.Group("bridges");
        foreach (var z in RoadBridgeZ) RoadBridge(kit, kit.Group("road bridge", bridges), z);
        Highway(kit, kit.Group("highway bridge", bridges));
    }

    private static void RoadBridge(CityKit kit, SceneObject group, float z)
    {
        var river = CityLayout.RiverWater;
        var x = (river.MinX + river.MaxX) * 0.5f;
        // Carries the deck 13 m past the water on either side so that it rests on the banks.
        var span = river.Width + 26f;
        kit.Block(group, "deck", new Vector3(x, -0.5f, z), new Vector3(span, 1f, CityLayout.StreetWidth), CityPalette.Asphalt);
        // The railings stand on the deck's top, 0.5 m up. Their 9.6 m offset is a plain number, so
        // a change of StreetWidth needs a matching change here.
        kit.Block(group, "railing", new Vector3(x, 0.5f, z - 9.6f), new Vector3(span, 1.1f, 0.6f), CityPalette.Concrete);
        kit.Block(group, "railing", new Vector3(x, 0.5f, z + 9.6f), new Vector3(span, 1.1f, 0.6f), CityPalette.Concrete);
        // The piers rise from the river bed to the deck's underside at -0.5.
        foreach (var dx in new[] { -14f, 14f })
            kit.Block(group, "pier", new Vector3(x + dx, CityLayout.BedTop, z), new Vector3(4f, -0.5f - CityLayout.BedTop, 16f), CityPalette.Stone);
    }

    private static void Highway(CityKit kit, SceneObject group)
    {
        var river = CityLayout.RiverWater;
        var x = (river.MinX + river.MaxX) * 0.5f;
        const float deckLength = 140f;
        const float rampLength = 80f;
        const float thickness = 1.5f;
        const float width = CityLayout.StreetWidth;
        kit.Block(group, "deck", new Vector3(x, HighwayDeckTop - thickness, HighwayZ), new Vector3(deckLength, thickness, width), CityPalette.Asphalt);
        // A 12 m rise over 80 m gives about 8.5 degrees, and the sloping box has to be about 80.9
        // m long to cover it.
        var slope = MathF.Atan2(HighwayDeckTop, rampLength) * (180f / MathF.PI);
        var rampSpan = MathF.Sqrt(rampLength * rampLength + HighwayDeckTop * HighwayDeckTop);
        foreach (var side in new[] { -1f, 1f })
        {
            // The middle of the ramp lies 110 m from the bridge's centre: half the deck's 70 m
            // plus half the ramp's 40 m.
            var rampMid = x + side * (deckLength + rampLength) * 0.5f;
            // The tilt takes the opposite sign to the side, so each ramp falls away from the deck.
            // Its centre at 5.25 m is half the deck's height less half the thickness, which brings
            // the top surface level with the deck at the joint.
            kit.Part(group, "ramp", PrimitiveMesh.Box, new Vector3(rampMid, HighwayDeckTop * 0.5f - thickness * 0.5f, HighwayZ),
                new Vector3(rampSpan, thickness, width), CityPalette.Asphalt, solid: true, tilt: new Vector3(0f, 0f, -side * slope));
            kit.Column(group, "pillar", new Vector3(rampMid, 0f, HighwayZ), 3f, HighwayDeckTop * 0.5f - thickness, CityPalette.Concrete, solid: true);
        }
        // These stand on the river bed and end at 10.5 m, the underside of the deck.
        foreach (var dx in new[] { -35f, 0f, 35f })
            kit.Column(group, "pillar", new Vector3(x + dx, CityLayout.BedTop, HighwayZ), 4f, HighwayDeckTop - thickness - CityLayout.BedTop, CityPalette.Concrete, solid: true);
        foreach (var dz in new[] { -9.6f, 9.6f })
            kit.Block(group, "railing", new Vector3(x, HighwayDeckTop, HighwayZ + dz), new Vector3(deckLength, 1.2f, 0.6f), CityPalette.Concrete);
        kit.Block(group, "line", new Vector3(x, HighwayDeckTop, HighwayZ), new Vector3(deckLength, 0.04f, 0.5f), CityPalette.Marking, solid: false);
        for (var lamp = -2; lamp <= 2; lamp++)
        {
            var foot = new Vector3(x + lamp * 30f, HighwayDeckTop, HighwayZ + 9.6f);
            kit.Column(group, "lamp post", foot, 0.4f, 8f, CityPalette.Metal);
            // The lamp sits on top of the 8 m post and is shifted 1.2 m inwards, so that it hangs
            // over the road.
            kit.Block(group, "lamp", foot + new Vector3(0f, 8f, -1.2f), new Vector3(1f, 0.4f, 2.6f), CityPalette.Lamp, solid: false);
        }
        kit.Anchor(CityPlaces.Bridge);
    }
}
