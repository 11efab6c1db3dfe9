/*
 * Builds the stadium into the group that Build hands over, working from the ground up and
 * outwards. Stadium lays the concourse and the marked pitch, calls Tier once per ring of stands,
 * then sets the floodlights and the goal's anchor. The whole bowl is measured from StadiumCentre,
 * which CityPlaceTable also reads for the goal, so moving that point moves both together.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

internal static partial class CityLandmarks
{
    private const int StandSegments = 28;

    /// <summary>An oval bowl of three stepped tiers round a marked pitch (the goal), with a floodlight mast at each corner.</summary>
    private static void Stadium(CityKit kit, SceneObject group)
    {
        var area = CityLandmarkAreas.Area(CityLandmarkAreas.Stadium);
        CityGround.Slab(kit, group, "concourse", area, CityLayout.CurbTop, CityPalette.Sidewalk);
        var centre = StadiumCentre;
        kit.Block(group, "pitch", centre, new Vector3(104f, 0.05f, 68f), CityPalette.Lawn, solid: false);
        var lines = centre + new Vector3(0f, 0.05f, 0f);
        kit.Block(group, "line", lines + new Vector3(0f, 0f, 31f), new Vector3(96f, 0.04f, 0.5f), CityPalette.White, solid: false);
        kit.Block(group, "line", lines + new Vector3(0f, 0f, -31f), new Vector3(96f, 0.04f, 0.5f), CityPalette.White, solid: false);
        kit.Block(group, "line", lines + new Vector3(48f, 0f, 0f), new Vector3(0.5f, 0.04f, 62f), CityPalette.White, solid: false);
        kit.Block(group, "line", lines + new Vector3(-48f, 0f, 0f), new Vector3(0.5f, 0.04f, 62f), CityPalette.White, solid: false);
        kit.Block(group, "line", lines, new Vector3(0.5f, 0.04f, 62f), CityPalette.White, solid: false);

        // Each ring rises from the ground, not from the one inside it, so only the growing heights
        // (5, 10, 16) make the steps. The inner ring's near edge is at 62 - 4.5 = 57.5 m along X,
        // clear of the pitch's half length of 52 m.
        Tier(kit, group, centre, 62f, 46f, 9f, 5f, CityPalette.ContainerBlue);
        Tier(kit, group, centre, 71f, 55f, 9f, 10f, CityPalette.White);
        Tier(kit, group, centre, 80f, 64f, 8f, 16f, CityPalette.Concrete);

        foreach (var (x, z) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
        {
            // At 78 by 58 the masts fall outside the outer ring's ellipse, though each offset
            // alone is less than its radius.
            var mast = centre + new Vector3(x * 78f, 0f, z * 58f);
            kit.Column(group, "floodlight mast", mast, 1.6f, 42f, CityPalette.Metal, solid: true);
            kit.Block(group, "floodlight", mast + new Vector3(0f, 42f, 0f), new Vector3(7f, 3f, 1.2f), CityPalette.Lamp,
                CityKit.YawTowards(mast, centre), solid: false);
        }
        kit.Anchor(CityPlaces.Stadium);
    }

    /// <summary>One ring of stand segments on an ellipse, each turned to face the pitch.</summary>
    private static void Tier(CityKit kit, SceneObject group, Vector3 centre, float radiusX, float radiusZ, float depth, float height, Color color)
    {
        // Ramanujan's approximation, as an ellipse's perimeter has no simple exact formula. Radii
        // 62 and 46 give about 341 m, so 12.2 m a segment, or 13.6 m once widened by 12%.
        var perimeter = MathF.PI * (3f * (radiusX + radiusZ) - MathF.Sqrt((3f * radiusX + radiusZ) * (radiusX + 3f * radiusZ)));
        var width = perimeter / StandSegments * 1.12f;
        for (var s = 0; s < StandSegments; s++)
        {
            var angle = s * (2f * MathF.PI / StandSegments);
            var at = centre + new Vector3(MathF.Cos(angle) * radiusX, 0f, MathF.Sin(angle) * radiusZ);
            // The ellipse's normal divides by the radii; aiming at the centre instead would skew
            // the segments between the axes.
            var normal = new Vector3(MathF.Cos(angle) / radiusX, 0f, MathF.Sin(angle) / radiusZ);
            kit.Block(group, "stand", at, new Vector3(width, height, depth), color, CityKit.YawTowards(Vector3.Zero, normal));
        }
    }
}
