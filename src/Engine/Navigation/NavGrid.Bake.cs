using System.Numerics;

namespace SkyLance.Engine.Navigation;

public sealed partial class NavGrid
{
    /// <summary>Float slack so an obstacle edge lying exactly on a cell border does not block the neighbouring cell.</summary>
    private const float EdgeSlack = 1e-4f;

    /// <summary>
    /// Bakes a grid: a cell is blocked when any obstacle in the agent's height band, widened by the agent
    /// radius, overlaps it. Blocking whole overlapped cells (not only those whose centre is covered) keeps
    /// an agent anywhere in a free cell clear of the obstacle and lets no thin wall slip between cell centres.
    /// Costs O(cells + covered cells) and allocates the grid and its search buffers; not for per-frame use.
    /// </summary>
    /// <exception cref="ArgumentException">The settings cannot make a grid (see <see cref="NavGridSettings.Validate"/>).</exception>
    public static NavGrid Bake(NavGridSettings settings, IReadOnlyList<NavObstacle> obstacles)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(obstacles);
        settings.Validate();
        var grid = new NavGrid(settings);
        for (var i = 0; i < obstacles.Count; i++) grid.Block(obstacles[i]);
        return grid;
    }

    /// <summary>Whether an obstacle reaches into the agent's height band, so that it blocks.</summary>
    public static bool BlocksAgent(NavGridSettings settings, NavObstacle obstacle)
    {
        var bottom = MathF.Min(obstacle.Min.Y, obstacle.Max.Y);
        var top = MathF.Max(obstacle.Min.Y, obstacle.Max.Y);
        return top > settings.GroundHeight + settings.StepHeight && bottom < settings.GroundHeight + settings.AgentHeight;
    }

    private void Block(NavObstacle obstacle)
    {
        if (!BlocksAgent(Settings, obstacle)) return;
        var low = Vector3.Min(obstacle.Min, obstacle.Max);
        var high = Vector3.Max(obstacle.Min, obstacle.Max);
        var radius = Settings.AgentRadius;
        var x0 = FirstCovered(low.X - radius - MinX);
        var x1 = LastCovered(high.X + radius - MinX);
        var z0 = FirstCovered(low.Z - radius - MinZ);
        var z1 = LastCovered(high.Z + radius - MinZ);
        x0 = Math.Max(x0, 0);
        z0 = Math.Max(z0, 0);
        x1 = Math.Min(x1, Width - 1);
        z1 = Math.Min(z1, Depth - 1);
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
                _walkable[z * Width + x] = false;
    }

    private int FirstCovered(float offset) => (int)Math.Clamp(MathF.Floor(offset / CellSize + EdgeSlack), -1f, int.MaxValue / 2f);

    private int LastCovered(float offset) => (int)Math.Clamp(MathF.Ceiling(offset / CellSize - EdgeSlack) - 1f, -1f, int.MaxValue / 2f);
}
