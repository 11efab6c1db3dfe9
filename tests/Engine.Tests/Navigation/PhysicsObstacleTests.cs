/*
 * Joins physics and navigation: static boxes in a PhysicsScene are read through a
 * PhysicsObstacleSource, baked into a grid, and the grid is then asked for walkable points and a
 * path.
 */
using System.Numerics;
using SkyLance.Engine.Navigation;
using SkyLance.Engine.Tests.Physics;

namespace SkyLance.Engine.Tests.Navigation;

public class PhysicsObstacleTests
{
    [Fact]
    public void A_grid_baked_from_the_static_colliders_routes_around_a_wall_but_not_around_a_trigger()
    {
        var scene = new PhysicsScene();
        scene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        scene.Box("wall", new Vector3(0, 1, 0), new Vector3(10, 2, 0.5f));
        scene.Box("zone", new Vector3(8, 1, 0), new Vector3(2, 2, 2)).IsTrigger = true;
        scene.Steps(1);
        var navigation = new NavigationSystem();

        navigation.Bake(new PhysicsObstacleSource(scene.World), new NavGridSettings { MinX = -20, MinZ = -20, MaxX = 20, MaxZ = 20 });

        var grid = navigation.Grid!;
        Assert.False(grid.IsWalkable(new Vector3(0, 0, 0)));
        // This point is inside the trigger and on top of the ground box, so it shows that neither
        // of them blocks cells.
        Assert.True(grid.IsWalkable(new Vector3(8, 0, 0)));
        var path = new List<Vector3>();
        Assert.True(grid.FindPath(new Vector3(0, 0, -5), new Vector3(0, 0, 5), path));
        // The wall spans x -5 to 5 across the straight route, so a valid path has to pass one of
        // its ends.
        Assert.Contains(path, point => MathF.Abs(point.X) >= 5);
    }
}
