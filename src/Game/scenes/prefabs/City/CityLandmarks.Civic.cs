/*
 * Builds the hospital, fire station and school, each from plain boxes and cylinders on its own
 * plot. The methods share one pattern: get the plot from CityLandmarkAreas, lay a slab up to
 * CurbTop, place the parts relative to the plot's edges with that height as floor, then add the
 * anchor. The anchor's position comes from CityPlaceTable and not from the parts, so moving a
 * building means checking its table entry too. Walls carry the colliders, while windows, caps and
 * crosses are mostly thin decoration without one.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

internal static partial class CityLandmarks
{
    /// <summary>White wards with a red cross on the roof and a tower whose roof carries a helipad (the goal).</summary>
    private static void Hospital(CityKit kit, SceneObject group)
    {
        var area = CityLandmarkAreas.Area(CityLandmarkAreas.Hospital);
        CityGround.Slab(kit, group, "grounds", area, CityLayout.CurbTop, CityPalette.Sidewalk);
        var floor = CityLayout.CurbTop;
        var wards = new Vector3(area.Centre.X, floor, area.MinZ + 19f);
        var wardSize = new Vector3(72f, 24f, 30f);
        kit.Block(group, CityBuildings.BuildingName, wards, wardSize, CityPalette.White);
        // Gives bands at 4, 9, 14 and 19. Each is 0.3 larger than the walls, so it stands 0.15
        // proud of every face and does not flicker against it.
        for (var y = 4f; y < 22f; y += 5f)
            kit.Block(group, "windows", wards + new Vector3(0f, y, 0f), new Vector3(72.3f, 1.6f, 30.3f), CityPalette.WindowBand, solid: false);
        var roof = wards + new Vector3(0f, wardSize.Y, 0f);
        kit.Block(group, "red cross", roof, new Vector3(20f, 0.3f, 6f), CityPalette.SignalRed, solid: false);
        kit.Block(group, "red cross", roof, new Vector3(6f, 0.3f, 20f), CityPalette.SignalRed, solid: false);
        // Reaches from 3 outside the plot to 1 inside the front wall, which stands at MinZ + 4.
        kit.Block(group, "canopy", new Vector3(wards.X - 20f, floor + 4f, area.MinZ + 1f), new Vector3(16f, 0.8f, 8f), CityPalette.SignalRed, solid: false);

        var tower = HospitalTowerFoot;
        kit.Block(group, CityBuildings.BuildingName, tower, new Vector3(30f, HospitalTowerHeight, 28f), CityPalette.White);
        // Stopping 2 below the top keeps the last band, 1.6 high, under the roof edge.
        for (var y = 4f; y < HospitalTowerHeight - 2f; y += 5f)
            kit.Block(group, "windows", tower + new Vector3(0f, y, 0f), new Vector3(30.3f, 1.6f, 28.3f), CityPalette.WindowBand, solid: false);
        // The tower's face is at X - 15, so a 0.4-thick bar centred at X - 15.2 sits flush on the
        // outside. Both bars centre on floor + 31.5: 28 + 7 / 2 here, 30.4 + 2.2 / 2 for the next.
        kit.Block(group, "red cross", new Vector3(tower.X - 15.2f, floor + 28f, tower.Z), new Vector3(0.4f, 7f, 2.2f), CityPalette.SignalRed, solid: false);
        kit.Block(group, "red cross", new Vector3(tower.X - 15.2f, floor + 30.4f, tower.Z), new Vector3(0.4f, 2.2f, 7f), CityPalette.SignalRed, solid: false);
        // Y must be 0: Pad adds its absolute heights to the centre for the "H" and lights, so the
        // tower's own Y would lift them off the platform. HospitalRoof sets the base instead. The
        // 10 only goes into the object's name, and size 22 leaves a margin on the 30 by 28 roof.
        CityHelipads.Pad(kit, group, tower with { Y = 0f }, 10, HospitalRoof, 22f);
        kit.Anchor(CityPlaces.Hospital);
    }

    /// <summary>A red station with three garage doors onto a forecourt, a hose tower and two fire engines.</summary>
    private static void FireStation(CityKit kit, SceneObject group)
    {
        var area = CityLandmarkAreas.Area(CityLandmarkAreas.FireStation);
        CityGround.Slab(kit, group, "forecourt", area, CityLayout.CurbTop, CityPalette.Paving);
        var floor = CityLayout.CurbTop;
        var hall = new Vector3(area.Centre.X, floor, area.MinZ + 14f);
        kit.Block(group, CityBuildings.BuildingName, hall, new Vector3(52f, 13f, 24f), CityPalette.SignalRed);
        kit.Block(group, "cap", hall + new Vector3(0f, 13f, 0f), new Vector3(52.6f, 0.8f, 24.6f), CityPalette.White, solid: false);
        // Centres at -15, 0 and 15 with 10-wide doors leave 5 between them. The front wall is at
        // 12, so a door at 12.05 sticks out by 0.25.
        for (var door = -1; door <= 1; door++)
            kit.Block(group, "garage door", hall + new Vector3(door * 15f, 0f, 12.05f), new Vector3(10f, 7.5f, 0.4f), CityPalette.White, solid: false);
        kit.Block(group, CityBuildings.BuildingName, new Vector3(area.MinX + 8f, floor, hall.Z), new Vector3(9f, 26f, 9f), CityPalette.WarmFacades[2]);
        kit.Block(group, "cap", new Vector3(area.MinX + 8f, floor + 26f, hall.Z), new Vector3(10f, 1.2f, 10f), CityPalette.RoofDark, solid: false);
        for (var truck = 0; truck < 2; truck++)
        {
            // Trucks stand in line with the two outer doors, their near ends 7 in front of the
            // wall.
            var at = new Vector3(hall.X + 15f - truck * 30f, floor, hall.Z + 24f);
            kit.Block(group, "fire engine", at, new Vector3(3.2f, 3.2f, 10f), CityPalette.SignalRed);
            // The foot is at the truck's height, 3.2, so the ladder lies on its roof.
            kit.Block(group, "ladder", at + new Vector3(0f, 3.2f, -1f), new Vector3(1.2f, 0.5f, 8f), CityPalette.Metal, solid: false);
        }
        kit.Anchor(CityPlaces.FireStation);
    }

    /// <summary>An L-shaped school round a yard, beside a sports field with a red running track (the goal is the field).</summary>
    private static void School(CityKit kit, SceneObject group)
    {
        var area = CityLandmarkAreas.Area(CityLandmarkAreas.School);
        CityGround.Slab(kit, group, "yard", area, CityLayout.CurbTop, CityPalette.Paving);
        var floor = CityLayout.CurbTop;
        var ochre = CityPalette.WarmFacades[3];
        // The long wing runs along the MaxZ side and the next one along MinX, forming the L; the
        // window and cap blocks below repeat these centres and must move with them.
        kit.Block(group, CityBuildings.BuildingName, new Vector3(area.MinX + 40f, floor, area.MaxZ - 9f), new Vector3(76f, 13f, 16f), ochre);
        kit.Block(group, CityBuildings.BuildingName, new Vector3(area.MinX + 9f, floor, area.MinZ + 32f), new Vector3(16f, 13f, 48f), ochre);
        kit.Block(group, "windows", new Vector3(area.MinX + 40f, floor + 5f, area.MaxZ - 9f), new Vector3(76.3f, 2f, 16.3f), CityPalette.WindowBand, solid: false);
        kit.Block(group, "windows", new Vector3(area.MinX + 9f, floor + 5f, area.MinZ + 32f), new Vector3(16.3f, 2f, 48.3f), CityPalette.WindowBand, solid: false);
        kit.Block(group, "cap", new Vector3(area.MinX + 40f, floor + 13f, area.MaxZ - 9f), new Vector3(76.6f, 0.8f, 16.6f), CityPalette.RoofTile, solid: false);
        kit.Block(group, "cap", new Vector3(area.MinX + 9f, floor + 13f, area.MinZ + 32f), new Vector3(16.6f, 0.8f, 48.6f), CityPalette.RoofTile, solid: false);

        var field = SchoolField;
        // Unequal width and depth turn the cylinder into an oval. Track, field and line top out at
        // 0.06, 0.10 and 0.14 above the field point, so each shows over the last, and a ring of
        // track 6 wide stays visible. None has a collider; the yard slab carries the weight.
        kit.Part(group, "track", PrimitiveMesh.Cylinder, field + new Vector3(0f, 0.03f, 0f), new Vector3(92f, 0.06f, 62f), CityPalette.Track);
        kit.Part(group, "field", PrimitiveMesh.Cylinder, field + new Vector3(0f, 0.07f, 0f), new Vector3(80f, 0.06f, 50f), CityPalette.Lawn);
        kit.Block(group, "line", field + new Vector3(0f, 0.1f, 0f), new Vector3(0.4f, 0.04f, 34f), CityPalette.White, solid: false);
        kit.Anchor(CityPlaces.School);
    }
}
