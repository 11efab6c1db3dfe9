/*
 * Bakes one obstacle course and takes all its figures from it: the bake, a crowd of agents, then
 * single path queries. WalkingAgents makes its own host and bakes the same obstacles there, while
 * the queries call the grid directly through Query. The obstacle list is shared and Run extends it
 * near the end to close off the goal, so whatever needs an open route has to come before that
 * step.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Navigation;
using SkyLance.Engine.Storage;

namespace SkyLance.Bench;

/// <summary>
/// Navigation costs on a 200 × 200 grid (half-metre cells over 100 m) crossed by staggered walls:
/// bake time, the cost and allocation of path queries (long, short and unreachable), and the
/// per-frame cost of walking agents.
/// </summary>
public static class NavigationBench
{
    private const int Warmup = 50;
    private const int Queries = 200;
    private const int Agents = 100;
    private const int AgentFrames = 300;

    /// <summary>
    /// 100 m at 0.5 m a cell gives the 200 cells along each side.
    /// </summary>
    private static readonly NavGridSettings Area = new()
    {
        MinX = -50f, MinZ = -50f, MaxX = 50f, MaxZ = 50f, CellSize = 0.5f, AgentRadius = 0.5f,
    };

    private static readonly Vector3 NearCorner = new(-48f, 0f, -48f);
    private static readonly Vector3 FarCorner = new(48f, 0f, 48f);

    public static void Run(TextWriter output)
    {
        var obstacles = StaggeredWalls();
        var watch = Stopwatch.StartNew();
        var grid = NavGrid.Bake(Area, obstacles);
        Row(output, $"navigation bake {grid.Width}x{grid.Depth}, {obstacles.Count} obstacles (first, cold)", watch.Elapsed.TotalMilliseconds, "ms");
        // Runs before the two extra obstacles are added below, since the agents' destinations lie
        // around the corner those close off.
        WalkingAgents(output, obstacles);

        // One list serves every query, with room for 256 corners up front so that its growth is
        // kept out of the allocation figure up to that length.
        var path = new List<Vector3>(256);
        var (longUs, longBytes) = Query(grid, NearCorner, FarCorner, path);
        Row(output, $"navigation path query corner to corner through the walls ({path.Count} corners)", longUs, "us");
        Row(output, "navigation path query allocation", longBytes, "bytes/query");
        // 6 m along x and 8 m along z make a straight distance of 10 m.
        var (shortUs, _) = Query(grid, new Vector3(-48f, 0f, 0f), new Vector3(-42f, 0f, 8f), path);
        Row(output, $"navigation path query 10 m on open ground ({path.Count} corners)", shortUs, "us");
        // This strip and the next form an L that, with the area's edge at 50, shuts in the square
        // from 45 to 50 on both axes, where FarCorner (48, 48) lies.
        obstacles.Add(new NavObstacle(new Vector3(44f, 0f, 44f), new Vector3(50f, 3f, 45f)));
        obstacles.Add(new NavObstacle(new Vector3(44f, 0f, 44f), new Vector3(45f, 3f, 50f)));
        // The with expression changes a copy, so Area keeps its own snap distance for the other
        // bakes.
        var sealedGrid = NavGrid.Bake(Area with { SnapDistance = 0f }, obstacles);
        var (floodUs, _) = Query(sealedGrid, NearCorner, FarCorner, path);
        Row(output, "navigation path query to an enclosed goal (searches the whole grid)", floodUs, "us");
    }

    private static (double Microseconds, double Bytes) Query(NavGrid grid, Vector3 from, Vector3 to, List<Vector3> path)
    {
        for (var i = 0; i < Warmup; i++) grid.FindPath(from, to, path);
        var watch = Stopwatch.StartNew();
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Restarted after the byte counter is read, so that reading stays out of the time; the
        // stopwatch itself was created before the count began.
        watch.Restart();
        for (var i = 0; i < Queries; i++) grid.FindPath(from, to, path);
        // Milliseconds to microseconds per query: 20 ms over 200 queries is 100 us.
        var microseconds = watch.Elapsed.TotalMilliseconds * 1000.0 / Queries;
        return (microseconds, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Queries);
    }

    private static void WalkingAgents(TextWriter output, List<NavObstacle> obstacles)
    {
        var host = new GameHost(new HostOptions { Store = new MemorySettingsStore(), Device = new TestDevice(), Seed = 7 });
        var navigation = new NavigationSystem();
        host.AddModule(navigation);
        // The grid has to exist before the agents are given destinations.
        navigation.Bake(new ListedObstacles(obstacles), Area);
        var agents = new NavMeshAgent[Agents];
        for (var i = 0; i < Agents; i++)
        {
            var item = host.CreateObject("agent");
            // Sets the agents out in a 10 by 10 block, 1 m apart: agent 37 starts at (-41, -45)
            // and is sent to the mirrored point (41, 45).
            item.Transform.Position = new Vector3(-48f + i % 10, 0f, -48f + i / 10);
            agents[i] = item.AddComponent<NavMeshAgent>();
            agents[i].Speed = 0.5f;
        }
        var watch = Stopwatch.StartNew();
        var found = 0;
        for (var i = 0; i < Agents; i++)
            if (agents[i].SetDestination(new Vector3(48f - i % 10, 0f, 48f - i / 10))) found++;
        Row(output, $"navigation {Agents} agents sent corner to corner at once, cold ({found} paths found)", watch.Elapsed.TotalMilliseconds, "ms");
        // Lets the first frames after the orders pass before the walking is timed.
        for (var i = 0; i < 10; i++) host.RunFrame(1.0 / 60.0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        for (var i = 0; i < AgentFrames; i++) host.RunFrame(1.0 / 60.0);
        Row(output, $"navigation frame with {Agents} walking agents", watch.Elapsed.TotalMilliseconds * 1000.0 / AgentFrames, "us");
        Row(output, "navigation walking allocation", (GC.GetAllocatedBytesForCurrentThread() - before) / (double)AgentFrames, "bytes/frame");
    }

    /// <summary>Walls across the area with gaps at alternating ends, so a corner-to-corner route zigzags through all of them, plus scattered pillars.</summary>
    private static List<NavObstacle> StaggeredWalls()
    {
        var walls = new List<NavObstacle>();
        for (var i = 0; i < 9; i++)
        {
            var x = -40f + i * 10f;
            // Even walls run from -50 to 42 and leave the far 8 m open; odd ones run from -42 to
            // 50 and leave the near 8 m open.
            var gapAtFarEnd = i % 2 == 0;
            var low = gapAtFarEnd ? -50f : -42f;
            var high = gapAtFarEnd ? 42f : 50f;
            walls.Add(new NavObstacle(new Vector3(x, 0f, low), new Vector3(x + 1f, 3f, high)));
        }
        for (var i = 0; i < 40; i++)
            walls.Add(NavObstacle.FromCenter(new Vector3(-45f + i * 37 % 90, 1f, -45f + i * 53 % 90), new Vector3(1.5f, 2f, 1.5f)));
        return walls;
    }

    /// <summary>Hands a fixed obstacle list to the navigation system, as a physics-backed source would.</summary>
    private sealed class ListedObstacles(List<NavObstacle> obstacles) : INavObstacleSource
    {
        public void CollectObstacles(List<NavObstacle> results) => results.AddRange(obstacles);
    }

    /// <summary>
    /// Unlike Measure.Row, this drops trailing zeros: 12.5 prints as 12.5, not 12.500.
    /// </summary>
    private static void Row(TextWriter output, string name, double value, string unit) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {name} | {value:0.###} | {unit} |"));
}
