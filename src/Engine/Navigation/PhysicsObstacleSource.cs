using SkyLance.Engine.Physics;

namespace SkyLance.Engine.Navigation;

/// <summary>The obstacles of a scene for baking its grid: the boxes around every static solid collider of the physics world.</summary>
public sealed class PhysicsObstacleSource(PhysicsWorld world) : INavObstacleSource
{
    private readonly List<Bounds> _bounds = new();

    public void CollectObstacles(List<NavObstacle> results)
    {
        world.GetStaticBounds(_bounds);
        foreach (var box in _bounds) results.Add(new NavObstacle(box.Min, box.Max));
    }
}
