using SkyLance.Engine.Core;

namespace SkyLance.Engine.Navigation;

/// <summary>
/// Holds the navigation grid of the current scene for every <see cref="NavMeshAgent"/> of one host.
/// A grid exists only after a bake is requested (typically once, when a scene has been built) and is
/// dropped when the scene unloads; with no grid, agents walk straight lines.
/// </summary>
public sealed class NavigationSystem : IHostModule
{
    private readonly List<NavObstacle> _collected = new();

    /// <summary>The baked grid, or null before the first bake and after a scene unload.</summary>
    public NavGrid? Grid { get; private set; }

    /// <summary>Bumped on every bake and clear; agents compare it with the one their path was planned on and re-plan.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Collects the obstacles from <paramref name="source"/> and bakes a grid from them, replacing the current one.
    /// Costs one pass over the obstacles and the cells; allocates the grid. Call outside the per-frame path.
    /// </summary>
    public NavGrid Bake(INavObstacleSource source, NavGridSettings settings)
    {
        ArgumentNullException.ThrowIfNull(source);
        _collected.Clear();
        source.CollectObstacles(_collected);
        var grid = Bake(_collected, settings);
        _collected.Clear();
        return grid;
    }

    /// <summary>Bakes a grid from the given obstacles and makes it current; see <see cref="NavGrid.Bake"/>.</summary>
    public NavGrid Bake(IReadOnlyList<NavObstacle> obstacles, NavGridSettings settings)
    {
        var grid = NavGrid.Bake(settings, obstacles);
        Grid = grid;
        Version++;
        return grid;
    }

    /// <summary>Drops the grid; agents fall back to straight lines until the next bake.</summary>
    public void Clear()
    {
        if (Grid == null) return;
        Grid = null;
        Version++;
    }

    /// <summary>The old scene's obstacles are about to go, so its grid goes with them.</summary>
    public void SceneUnloading(GameHost host) => Clear();
}
