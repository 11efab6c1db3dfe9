using System.Numerics;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// Where every named place of the city stands, worked out from the city's plan without building anything: the
/// city's builders put the place objects at these poses, and the levels put their goals, routes and start points
/// on them before (or without) a city being spawned. Poses are in city space, which is world space for the city
/// spawned at its default pose, the origin.
/// </summary>
public static class CityPlaceTable
{
    private static readonly CityPlace[] Places = Plan();
    private static readonly Dictionary<string, CityPlace> ByName = Places.ToDictionary(place => place.Name);

    /// <summary>Every place, in the order of <see cref="CityPlaces.All"/>: the helipads first, then the landmarks.</summary>
    public static IReadOnlyList<CityPlace> All => Places;

    /// <summary>The place called <paramref name="name"/>; throws naming it when the city has no such place.</summary>
    public static CityPlace Get(string name) =>
        ByName.TryGetValue(name, out var place) ? place : throw new ArgumentException($"the city has no place called '{name}'", nameof(name));

    public static Vector3 Position(string name) => Get(name).Position;

    public static Quaternion Rotation(string name) => Get(name).Rotation;

    private static CityPlace[] Plan()
    {
        var places = new List<CityPlace>(CityPlaces.HelipadCount + CityPlaces.Landmarks.Count);
        for (var index = 0; index < CityPlaces.HelipadCount; index++)
        {
            var (i, j) = CityLayout.HelipadCells[index];
            var centre = CityLayout.Block(i, j).Centre;
            places.Add(new(CityPlaces.Helipad(index), centre with { Y = CityHelipads.PadTop }, CityKit.YawTowards(centre, Vector3.Zero)));
        }
        var floor = CityLayout.CurbTop;
        var lake = CityLayout.LakeWater;
        var river = CityLayout.RiverWater;
        var riverMiddle = (river.MinX + river.MaxX) * 0.5f;
        var fireStation = CityLandmarkAreas.Area(CityLandmarkAreas.FireStation);
        var tvTower = CityLandmarkAreas.Area(CityLandmarkAreas.TvTower).Centre;
        var factory = CityLandmarkAreas.Area(CityLandmarkAreas.Factory);
        places.Add(new(CityPlaces.Hospital, CityLandmarks.HospitalTowerFoot with { Y = CityLandmarks.HospitalRoof + CityHelipads.PadHeight }, 180f));
        places.Add(new(CityPlaces.FireStation, new Vector3(fireStation.Centre.X, floor, fireStation.MaxZ - 14f), 180f));
        places.Add(new(CityPlaces.Stadium, CityLandmarks.StadiumCentre + new Vector3(20f, 0f, 0f), 90f));
        places.Add(new(CityPlaces.Harbour, new Vector3(lake.MinX + 46f, CityLandmarks.PierTop, CityLandmarks.HarbourPierZ), 90f));
        places.Add(new(CityPlaces.TvTower, new Vector3(tvTower.X + 7f, CityLandmarks.TvTowerDeck, tvTower.Z), 90f));
        places.Add(new(CityPlaces.Factory, new Vector3(factory.MinX + 40f, floor, factory.MaxZ - 22f), 90f));
        places.Add(new(CityPlaces.School, CityLandmarks.SchoolField + new Vector3(14f, 0f, 0f), 270f));
        places.Add(new(CityPlaces.Forest, CityHills.Clearing, 270f));
        places.Add(new(CityPlaces.Bridge, new Vector3(riverMiddle, CityBridges.HighwayDeckTop, CityBridges.HighwayZ - 4f), 90f));
        places.Add(new(CityPlaces.OldTown, CityLandmarks.OldTownCentre + new Vector3(0f, 0f, 12f), 180f));
        places.Add(new(CityPlaces.Lake, lake.Centre with { Y = CityLayout.WaterLevel }, 0f));
        places.Add(new(CityPlaces.River, new Vector3(riverMiddle, CityLayout.WaterLevel, -100f), 180f));
        var park = CityLandmarkAreas.Area(CityLandmarkAreas.CentralPark);
        places.Add(new(CityPlaces.Park, park.Centre with { Y = floor } + new Vector3(-9f, 0f, -9f), 45f));
        places.Add(new(CityPlaces.LakeShore, new Vector3(lake.Centre.X, floor, lake.MaxZ + 6f), 180f));
        places.Add(new(CityPlaces.RiverBank, new Vector3(river.MinX - 5f, floor, -100f), 90f));
        return [.. places];
    }
}
