/*
 * Compares `NavGrid.FindPath` with an independent search on the same random map. The test fills a
 * `blocked` array and a matching obstacle list together, bakes the list, and then runs 40 queries
 * against the one grid. `ShortestCellRoute` works from the array alone, so an error in baking or
 * in searching shows up as a disagreement. The seed fixes both the map and the queries, since they
 * draw from one `Random` in sequence; adding or reordering a draw changes the cases.
 */
using System.Numerics;
using SkyLance.Engine.Navigation;

namespace SkyLance.Engine.Tests.Navigation;

/// <summary>
/// Random cluttered maps checked against a plain Dijkstra search written here: the grid must find a path
/// exactly when one exists, keep it on walkable cells and never make it longer than the best cell route.
/// </summary>
public class NavGridReferenceTests
{
    private const int Size = 24;

    [Theory]
    [InlineData(1, 0.25)]
    [InlineData(2, 0.3)]
    [InlineData(3, 0.35)]
    [InlineData(4, 0.4)]
    [InlineData(5, 0.45)]
    [InlineData(6, 0.2)]
    public void Paths_on_random_maps_exist_exactly_when_a_cell_route_does_and_are_never_longer(int seed, double density)
    {
        var random = new Random(seed);
        var blocked = new bool[Size, Size];
        var obstacles = new List<NavObstacle>();
        for (var z = 0; z < Size; z++)
            for (var x = 0; x < Size; x++)
                if (random.NextDouble() < density)
                {
                    blocked[x, z] = true;
                    // The box matches the cell's borders exactly. With a radius of 0 it closes
                    // this cell and none of its neighbours, which keeps the grid equal to
                    // `blocked`.
                    obstacles.Add(new NavObstacle(new Vector3(x, 0f, z), new Vector3(x + 1, 2f, z + 1)));
                }
        var grid = NavGrid.Bake(new NavGridSettings { MinX = 0f, MinZ = 0f, MaxX = Size, MaxZ = Size, CellSize = 1f, AgentRadius = 0f }, obstacles);
        var path = new List<Vector3>();
        for (var query = 0; query < 40; query++)
        {
            var start = RandomFreeCell(random, blocked);
            var goal = RandomFreeCell(random, blocked);
            var best = ShortestCellRoute(blocked, start, goal);
            var from = new Vector3(start.X + 0.5f, 0f, start.Z + 0.5f);
            var to = new Vector3(goal.X + 0.5f, 0f, goal.Z + 0.5f);
            // Infinity from the reference search means no route, and `FindPath` must then return
            // false.
            Assert.Equal(float.IsFinite(best), grid.FindPath(from, to, path));
            if (!float.IsFinite(best)) continue;
            NavMap.AssertWalkable(grid, path);
            Assert.Equal(from, path[0]);
            Assert.Equal(to, path[^1]);
            // No path can beat the straight line, and a path pulled straight can be shorter than
            // the best cell route but not longer. The margin of 1e-3 absorbs rounding in the
            // summed lengths.
            Assert.InRange(NavMap.Length(path), Vector3.Distance(from, to) - 1e-3f, best + 1e-3f);
        }
    }

    /// <summary>
    /// Retries until it hits a free cell, so the map must contain one. At the highest density,
    /// 0.45, about 317 of the 576 cells are free on average.
    /// </summary>
    private static NavCell RandomFreeCell(Random random, bool[,] blocked)
    {
        while (true)
        {
            var cell = new NavCell(random.Next(Size), random.Next(Size));
            if (!blocked[cell.X, cell.Z]) return cell;
        }
    }

    /// <summary>Dijkstra over 8 neighbours where a diagonal step needs both cells beside it free; infinity when unreachable.</summary>
    private static float ShortestCellRoute(bool[,] blocked, NavCell start, NavCell goal)
    {
        var cost = new float[Size, Size];
        var done = new bool[Size, Size];
        for (var z = 0; z < Size; z++)
            for (var x = 0; x < Size; x++)
                cost[x, z] = float.PositiveInfinity;
        cost[start.X, start.Z] = 0f;
        while (true)
        {
            // An x of -1 marks that no open cell with a finite cost was found.
            var current = new NavCell(-1, -1);
            var lowest = float.PositiveInfinity;
            // A plain scan for the cheapest open cell replaces a priority queue; at 576 cells that
            // is quick enough and easy to check by eye.
            for (var z = 0; z < Size; z++)
                for (var x = 0; x < Size; x++)
                    if (!done[x, z] && cost[x, z] < lowest)
                    {
                        lowest = cost[x, z];
                        current = new NavCell(x, z);
                    }
            // Covers both endings: if nothing reachable is left, `lowest` is still infinity, and
            // if the goal was picked, `lowest` is its final cost.
            if (current.X < 0 || current == goal) return lowest;
            done[current.X, current.Z] = true;
            for (var dz = -1; dz <= 1; dz++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    int nx = current.X + dx, nz = current.Z + dz;
                    if ((dx == 0 && dz == 0) || !Free(blocked, nx, nz)) continue;
                    // Moving from (0, 0) to (1, 1) needs (1, 0) and (0, 1) free. This must match
                    // the grid's own corner rule, or the two searches would disagree about which
                    // goals are reachable.
                    if (dx != 0 && dz != 0 && (!Free(blocked, nx, current.Z) || !Free(blocked, current.X, nz))) continue;
                    var step = dx != 0 && dz != 0 ? MathF.Sqrt(2f) : 1f;
                    // Cells already done keep their cost, because `lowest` does not fall from one
                    // round to the next and steps are positive.
                    cost[nx, nz] = MathF.Min(cost[nx, nz], lowest + step);
                }
        }
    }

    /// <summary>
    /// The bounds are tested before the array is read, so neighbours beyond the edge count as
    /// blocked.
    /// </summary>
    private static bool Free(bool[,] blocked, int x, int z) => x >= 0 && z >= 0 && x < Size && z < Size && !blocked[x, z];
}
