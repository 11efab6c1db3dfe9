using SkyLance.Engine.Core;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// The city every mission and city level is played in, as a template named "city": streets on a 100 m grid
/// inside a ring road 1.2 km across, blocks of buildings from houses to 120 m towers, parks, a lake with a
/// harbour, a river with bridges, hills all round, ten helipads and the landmarks of the levels. It is built
/// the same on every spawn (fixed seed). Buildings, hills, bridges and the ground are static colliders; the
/// water surfaces have none. The named places stand where <see cref="CityPlaceTable"/> says and are found in a
/// spawned city with <see cref="CityPlaces"/>.
/// Spawning costs a few thousand objects (see the city bench) and is meant for scene start, not for play.
/// </summary>
public static class CityTemplate
{
    public const string Name = "city";

    /// <summary>Half the width of the built city, to the ring road's centre line; the hills rise beyond it.</summary>
    public const float BuiltHalfSize = CityLayout.Half;

    /// <summary>Height of the lake and river surfaces in city space, for the water volumes the levels add.</summary>
    public const float WaterLevel = CityLayout.WaterLevel;

    /// <summary>Height of the sidewalks, plazas and parks, where things placed on the ground stand.</summary>
    public const float GroundLevel = CityLayout.CurbTop;

    /// <summary>A fresh template; spawning it at its default pose (the origin) puts the city where the places say.</summary>
    public static Template Create() => new(Name, Build);

    private static SceneObject Build(GameHost host)
    {
        var root = host.CreateObject(Name);
        var kit = new CityKit(host, root);
        CityGround.Build(kit);
        CityBlocks.Build(kit);
        CityParks.Build(kit);
        CityHelipads.Build(kit);
        CityLandmarks.Build(kit);
        CityBridges.Build(kit);
        CityHills.Build(kit);
        return root;
    }
}
