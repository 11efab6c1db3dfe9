using System.Numerics;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>The central park with its pavilion (the goal is its open lawn) and the pocket parks between the blocks.</summary>
internal static class CityParks
{
    public static void Build(CityKit kit)
    {
        var parks = kit.Group("parks");
        var central = CityLandmarkAreas.Area(CityLandmarkAreas.CentralPark);
        CityPlants.Park(kit, kit.Group("central park", parks), central, pavilion: true);
        kit.Anchor(CityPlaces.Park);
        foreach (var (i, j) in CityLayout.PocketParks)
            CityPlants.Park(kit, kit.Group($"park {i},{j}", parks), CityLayout.Block(i, j), pavilion: false);
    }
}
