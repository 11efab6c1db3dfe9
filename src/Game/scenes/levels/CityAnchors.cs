using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Storage;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Game.Scenes.Levels;

/// <summary>
/// Where the city's named places are, read once per process from a throw-away build of the city template in a
/// host of its own. The city is built the same on every spawn and the mission controller spawns it at its default
/// pose (the origin), so these poses are where the places stand in every mission level; the level content can be
/// placed at scene build, before the real city exists.
/// </summary>
internal static class CityAnchors
{
    private static readonly Lazy<Dictionary<string, (Vector3 Position, Quaternion Rotation)>> Poses = new(Read);

    public static Vector3 Position(string place) => Poses.Value[place].Position;

    public static Quaternion Rotation(string place) => Poses.Value[place].Rotation;

    private static Dictionary<string, (Vector3, Quaternion)> Read()
    {
        var host = new GameHost(new HostOptions { Store = new MemorySettingsStore(), Device = new TestDevice() });
        SceneObject city;
        using (host.Build()) city = host.Spawn(CityTemplate.Create());
        var poses = new Dictionary<string, (Vector3, Quaternion)>();
        foreach (var name in CityPlaces.All)
        {
            var place = CityPlaces.Find(city, name).Transform;
            poses[name] = (place.Position, place.Rotation);
        }
        return poses;
    }
}
