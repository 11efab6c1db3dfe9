using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// One named place of the city as it stands when the city is spawned at the origin: where it is and the way a
/// helicopter there faces (a yaw about +Y; places never tilt).
/// </summary>
public readonly record struct CityPlace
{
    public CityPlace(string name, Vector3 position, float yaw)
    {
        Name = name;
        Position = position;
        Yaw = yaw;
        Rotation = Euler.ToQuaternion(new Vector3(0f, yaw, 0f));
    }

    public string Name { get; }
    public Vector3 Position { get; }

    /// <summary>Degrees, as the city's builders give it; a positive yaw turns right.</summary>
    public float Yaw { get; }

    public Quaternion Rotation { get; }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
}
