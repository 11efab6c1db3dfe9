namespace SkyLance.Engine.Navigation;

/// <summary>
/// Supplies the static solids a navigation grid is baked from (for example the static colliders of the
/// physics world). Called only when a bake is requested, never per frame.
/// </summary>
public interface INavObstacleSource
{
    /// <summary>Appends every static solid to <paramref name="results"/>; the caller has already cleared it.</summary>
    void CollectObstacles(List<NavObstacle> results);
}
