namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// The places a level is set at, each built so that it reads from the air: its own shape and colour, and an
/// anchor where a goal can sit. One partial file per kind of place.
/// </summary>
internal static partial class CityLandmarks
{
    public static void Build(CityKit kit)
    {
        var landmarks = kit.Group("landmarks");
        Hospital(kit, kit.Group("hospital site", landmarks));
        FireStation(kit, kit.Group("fire station site", landmarks));
        School(kit, kit.Group("school site", landmarks));
        TvTower(kit, kit.Group("tv tower site", landmarks));
        OldTownSquare(kit, kit.Group("old town square", landmarks));
        Stadium(kit, kit.Group("stadium site", landmarks));
        Factory(kit, kit.Group("factory site", landmarks));
        Harbour(kit, kit.Group("harbour site", landmarks));
    }
}
