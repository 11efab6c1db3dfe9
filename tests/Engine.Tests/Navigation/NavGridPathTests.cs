/*
 * Checks `NavGrid.FindPath` on small maps drawn as text: the shape of the route, unreachable
 * goals, snapping of blocked end points and independence between queries. `NavMap.Parse` turns a
 * drawing into obstacles plus `Start` and `Goal`, `Bake` makes the grid, and `FindPath` fills a
 * list owned by the caller. Rows are read from the far edge down, so the last string is z = 0.
 * Expected coordinates in the tests depend on that.
 */
using System.Numerics;
using SkyLance.Engine.Navigation;

namespace SkyLance.Engine.Tests.Navigation;

public class NavGridPathTests
{
    /// <summary>
    /// The wall fills x 6..7 and z 3..8, and both marks lie on z = 5.5, at x = 2.5 and 10.5. The
    /// direct distance is therefore 8 metres.
    /// </summary>
    private static readonly string[] WallMap =
    [
        "............",
        "............",
        "......#.....",
        "......#.....",
        "..S...#...G.",
        "......#.....",
        "......#.....",
        "............",
        "............",
        "............",
    ];

    [Fact]
    public void On_open_ground_the_path_is_one_straight_segment()
    {
        var grid = NavMap.Parse("..........", "..........", "..........", "..........").Bake();
        var path = new List<Vector3>();
        Assert.True(grid.FindPath(new Vector3(0.3f, 1f, 0.2f), new Vector3(9.7f, 5f, 3.9f), path));
        // End points on walkable ground are kept exactly instead of moving to cell centres, and
        // the goal takes the start's height, 1 and not 5.
        Assert.Equal([new Vector3(0.3f, 1f, 0.2f), new Vector3(9.7f, 1f, 3.9f)], path);
    }

    /// <summary>
    /// At radius 0 one bend at (6.5, 8.5) gives two legs of 5 metres, just within the limit of 10.
    /// Radii 0.5 and 0.9 both close columns 5 to 7 and rows 2 to 8, hence the same limit of 13.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(0.5f, 13f)]
    [InlineData(0.9f, 13f)]
    public void A_path_around_a_wall_keeps_clear_of_the_widened_wall_and_is_pulled_straight(float radius, float longest)
    {
        var map = NavMap.Parse(WallMap);
        var grid = map.Bake(radius);
        var path = new List<Vector3>();
        Assert.True(grid.FindPath(map.Start, map.Goal, path));
        Assert.Equal(map.Start, path[0]);
        Assert.Equal(map.Goal, path[^1]);
        NavMap.AssertWalkable(grid, path);
        // Three or four points mean one or two bends; more would show that the cell route was not
        // pulled straight.
        Assert.True(path.Count is 3 or 4, string.Join(" ", path));
        var straight = Vector3.Distance(map.Start, map.Goal);
        Assert.InRange(NavMap.Length(path), straight + 1f, longest);
        Assert.False(grid.HasLineOfSight(map.Start, map.Goal));
    }

    [Fact]
    public void A_route_never_squeezes_diagonally_between_two_blocked_corners()
    {
        // The start's single way out is the diagonal to cell (1, 1), which runs between the
        // blocked cells (0, 1) and (1, 0).
        var map = NavMap.Parse(
            ".....",
            ".....",
            "#...G",
            "S#...");
        var grid = map.Bake();
        var path = new List<Vector3>();
        Assert.False(grid.FindPath(map.Start, map.Goal, path));
        Assert.Empty(path);
        // Line of sight must apply the same corner rule, or straightening a route could cut
        // through the gap.
        Assert.False(grid.HasLineOfSight(map.Start, new Vector3(1.5f, 0f, 1.5f)));
    }

    [Fact]
    public void An_enclosed_goal_is_unreachable()
    {
        var map = NavMap.Parse(
            "..........",
            "..#####...",
            "..#...#...",
            "S.#.G.#...",
            "..#...#...",
            "..#####...");
        // Starts with a stale point in it, so the empty check shows that a failed search clears
        // the caller's list.
        var path = new List<Vector3> { Vector3.One };
        Assert.False(map.Bake().FindPath(map.Start, map.Goal, path));
        Assert.Empty(path);
    }

    [Fact]
    public void A_goal_inside_an_obstacle_moves_to_the_nearest_walkable_cell()
    {
        var map = NavMap.Parse(
            "..........",
            "......###.",
            "S.....###.",
            "......###.",
            "..........");
        var grid = map.Bake();
        var path = new List<Vector3>();
        Assert.True(grid.FindPath(map.Start, new Vector3(6.2f, 0f, 2.5f), path));
        // The goal lies in cell (6, 2); the free cell beside it is (5, 2), and the path ends at
        // that cell's centre.
        Assert.Equal(new Vector3(5.5f, 0f, 2.5f), path[^1]);
        NavMap.AssertWalkable(grid, path);
    }

    [Fact]
    public void A_start_inside_an_obstacle_moves_to_the_nearest_walkable_cell()
    {
        var map = NavMap.Parse(
            "..........",
            "..###.....",
            "..###....G",
            "..###.....",
            "..........");
        var grid = map.Bake();
        var path = new List<Vector3>();
        Assert.True(grid.FindPath(new Vector3(3.5f, 0f, 3.8f), map.Goal, path));
        // From cell (3, 3) the nearest free cell is (3, 4), just 0.2 metres above the requested
        // start.
        Assert.Equal(new Vector3(3.5f, 0f, 4.5f), path[0]);
        NavMap.AssertWalkable(grid, path);
    }

    /// <summary>
    /// The distance is measured to the near edge of a free cell, not its centre: x = -0.2 is 0.2
    /// from cell 0 and succeeds with 0.5, though the centre is 0.7 away. From x = 3 the closest
    /// free row is 1.5 away, so 0.5 fails and 2.5 succeeds.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.5f, false)]
    [InlineData(3f, 2.5f, true)]
    [InlineData(-0.2f, 0.5f, true)]
    [InlineData(-1.5f, 0.5f, false)]
    [InlineData(-4f, 2.5f, false)]
    public void Snapping_reaches_only_as_far_as_the_snap_distance(float goalX, float snapDistance, bool found)
    {
        var map = NavMap.Parse(
            "..........",
            ".#######..",
            ".#######..",
            ".#######..",
            "..........");
        var grid = map.Bake(snapDistance: snapDistance);
        var path = new List<Vector3>();
        Assert.Equal(found, grid.FindPath(new Vector3(9.5f, 0f, 0.5f), new Vector3(goalX, 0f, 2.5f), path));
        if (found) Assert.True(grid.IsWalkable(path[^1]));
    }

    [Fact]
    public void Obstacles_above_the_head_or_below_a_step_leave_the_way_open()
    {
        var settings = new NavGridSettings { MinX = 0f, MinZ = 0f, MaxX = 10f, MaxZ = 10f, CellSize = 0.5f, AgentRadius = 0.4f };
        // A floor slab with its top at ground level, a 0.3 metre kerb and a beam at 2.5 metres.
        // The last two cross the whole route, so blocking by either would cut the field in two.
        NavObstacle[] obstacles =
        [
            new(new Vector3(-1f, -1f, -1f), new Vector3(11f, 0f, 11f)),
            new(new Vector3(4f, 0f, 0f), new Vector3(4.5f, 0.3f, 10f)),
            new(new Vector3(6f, 2.5f, 0f), new Vector3(7f, 6f, 10f)),
        ];
        var grid = NavGrid.Bake(settings, obstacles);
        var path = new List<Vector3>();
        Assert.True(grid.FindPath(new Vector3(1f, 0f, 5f), new Vector3(9f, 0f, 5f), path));
        Assert.Equal(2, path.Count);
        Assert.Equal(grid.CellCount, grid.WalkableCount);
    }

    [Fact]
    public void Repeated_queries_on_one_grid_do_not_see_each_others_search_state()
    {
        var map = NavMap.Parse(WallMap);
        var grid = map.Bake(0.5f);
        var first = new List<Vector3>();
        var other = new List<Vector3>();
        var again = new List<Vector3>();
        Assert.True(grid.FindPath(map.Start, map.Goal, first));
        Assert.True(grid.FindPath(map.Goal, new Vector3(0.5f, 0f, 9.5f), other));
        // This query starts inside the wall, so snapping is also exercised between the two runs
        // being compared.
        Assert.True(grid.FindPath(new Vector3(6.5f, 0f, 5.5f), map.Start, other));
        Assert.True(grid.FindPath(map.Start, map.Goal, again));
        Assert.Equal(first, again);
    }
}
