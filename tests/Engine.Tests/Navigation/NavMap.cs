using System.Numerics;
using SkyLance.Engine.Navigation;

namespace SkyLance.Engine.Tests.Navigation;

/// <summary>
/// A grid drawn in text, one-metre cells from the world origin: the last line is row z = 0 and the first
/// line the far (+Z) edge. '#' is a two-metre-tall box filling its cell; 'S' and 'G' mark a start and a goal.
/// </summary>
internal sealed class NavMap
{
    private NavMap(string[] rows)
    {
        Depth = rows.Length;
        Width = rows[0].Length;
        for (var line = 0; line < rows.Length; line++)
        {
            var z = rows.Length - 1 - line;
            for (var x = 0; x < rows[line].Length; x++)
            {
                var centre = new Vector3(x + 0.5f, 0f, z + 0.5f);
                switch (rows[line][x])
                {
                    case '#': Obstacles.Add(new NavObstacle(new Vector3(x, 0f, z), new Vector3(x + 1, 2f, z + 1))); break;
                    case 'S': Start = centre; break;
                    case 'G': Goal = centre; break;
                }
            }
        }
    }

    public int Width { get; }
    public int Depth { get; }
    public List<NavObstacle> Obstacles { get; } = new();
    public Vector3 Start { get; }
    public Vector3 Goal { get; }

    public static NavMap Parse(params string[] rows) => new(rows);

    public NavGridSettings Settings(float agentRadius = 0f, float snapDistance = 2f, float cellSize = 1f) => new()
    {
        MinX = 0f,
        MinZ = 0f,
        MaxX = Width,
        MaxZ = Depth,
        CellSize = cellSize,
        AgentRadius = agentRadius,
        SnapDistance = snapDistance,
    };

    public NavGrid Bake(float agentRadius = 0f, float snapDistance = 2f, float cellSize = 1f) =>
        NavGrid.Bake(Settings(agentRadius, snapDistance, cellSize), Obstacles);

    /// <summary>Fails when any point of the polyline, sampled every few centimetres, is over a blocked cell.</summary>
    public static void AssertWalkable(NavGrid grid, IReadOnlyList<Vector3> path)
    {
        for (var i = 1; i < path.Count; i++)
        {
            var from = path[i - 1];
            var to = path[i];
            var samples = Math.Max(1, (int)(Vector3.Distance(from, to) / 0.02f));
            for (var k = 0; k <= samples; k++)
            {
                var point = Vector3.Lerp(from, to, k / (float)samples);
                Assert.True(grid.IsWalkable(point), $"segment {i} passes over a blocked cell at {point}");
            }
        }
    }

    public static float Length(IReadOnlyList<Vector3> path)
    {
        var total = 0f;
        for (var i = 1; i < path.Count; i++) total += Vector3.Distance(path[i - 1], path[i]);
        return total;
    }
}
