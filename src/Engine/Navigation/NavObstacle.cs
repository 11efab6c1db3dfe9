using System.Numerics;

namespace SkyLance.Engine.Navigation;

/// <summary>
/// A solid box in world space that ground agents walk around: an axis-aligned box from
/// <see cref="Min"/> to <see cref="Max"/> (a swapped corner pair is accepted and put in order when baked).
/// </summary>
public readonly record struct NavObstacle(Vector3 Min, Vector3 Max)
{
    /// <summary>The box of the given full size centred on <paramref name="center"/>.</summary>
    public static NavObstacle FromCenter(Vector3 center, Vector3 size)
    {
        var half = Vector3.Abs(size) * 0.5f;
        return new NavObstacle(center - half, center + half);
    }
}
