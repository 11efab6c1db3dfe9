using System.Numerics;

namespace SkyLance.Game.Scenes.Prefabs;

// The points a landmark's build and its place share, worked out once for both.
internal static partial class CityLandmarks
{
    public const float TvTowerDeck = 132f;
    public const float HospitalTowerHeight = 36f;
    public const float PierTop = 0.6f;

    /// <summary>The harbour's middle pier, the one the goal is on.</summary>
    public const float HarbourPierZ = 320f;

    /// <summary>The foot of the hospital's tower, whose roof carries the helipad.</summary>
    public static Vector3 HospitalTowerFoot
    {
        get
        {
            var area = CityLandmarkAreas.Area(CityLandmarkAreas.Hospital);
            return new Vector3(area.Centre.X + 14f, CityLayout.CurbTop, area.MaxZ - 16f);
        }
    }

    /// <summary>Where the hospital tower's roof pad stands.</summary>
    public static float HospitalRoof => CityLayout.CurbTop + HospitalTowerHeight;

    public static Vector3 StadiumCentre => CityLandmarkAreas.Area(CityLandmarkAreas.Stadium).Centre with { Y = CityLayout.CurbTop };

    public static Vector3 OldTownCentre => CityLandmarkAreas.Area(CityLandmarkAreas.OldTown).Centre with { Y = CityLayout.CurbTop };

    /// <summary>The middle of the school's sports field.</summary>
    public static Vector3 SchoolField
    {
        get
        {
            var area = CityLandmarkAreas.Area(CityLandmarkAreas.School);
            return new Vector3(area.MaxX - 50f, CityLayout.CurbTop, area.Centre.Z - 4f);
        }
    }
}
