/*
 * Checks the arithmetic that turns world coordinates and obstacle boxes into grid cells, without
 * any path search. Most tests vary the shared `TenMetres` settings using `with` and bake them
 * through `Empty`, so a failure points at the mapping and not at obstacles. The obstacle tests
 * then bake a single box and look at which cells it closes. The last theory covers settings that
 * `Bake` must refuse.
 */
using System.Numerics;
using SkyLance.Engine.Navigation;

namespace SkyLance.Engine.Tests.Navigation;

public class NavGridMathTests
{
    /// <summary>
    /// Ten by ten cells centred on the world origin, so cell (0, 0) starts at (-5, -5). The zero
    /// radius keeps obstacle boxes at their drawn size.
    /// </summary>
    private static readonly NavGridSettings TenMetres = new() { MinX = -5f, MinZ = -5f, MaxX = 5f, MaxZ = 5f, CellSize = 1f, AgentRadius = 0f };

    private static NavGrid Empty(NavGridSettings settings) => NavGrid.Bake(settings, []);

    /// <summary>
    /// The cell is the offset from the minimum, rounded down: x = -4.01 is 0.99 in and gives 0, z =
    /// 0.5 is 5.5 in and gives 5. Points outside clamp to the border cells, and NaN lands in cell
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(-5f, -5f, 0, 0)]
    [InlineData(0f, 0f, 5, 5)]
    [InlineData(-4.01f, 0.5f, 0, 5)]
    [InlineData(4.99f, 4.99f, 9, 9)]
    [InlineData(-3f, 2f, 2, 7)]
    [InlineData(5f, 5f, 9, 9)]
    [InlineData(-100f, 3.2f, 0, 8)]
    [InlineData(2.5f, 400f, 7, 9)]
    [InlineData(float.NaN, -7f, 0, 0)]
    public void World_points_map_to_cells_clamped_to_the_grid(float x, float z, int cellX, int cellZ)
    {
        Assert.Equal(new NavCell(cellX, cellZ), Empty(TenMetres).WorldToCell(new Vector3(x, 7f, z)));
    }

    /// <summary>
    /// With 0.5 metre cells, cell 19 has its centre at -5 + 19.5 * 0.5 = 4.75. The height passed in
    /// is returned unchanged.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 0, -4.5f, -4.5f)]
    [InlineData(1f, 9, 9, 4.5f, 4.5f)]
    [InlineData(1f, 3, 6, -1.5f, 1.5f)]
    [InlineData(0.5f, 0, 0, -4.75f, -4.75f)]
    [InlineData(0.5f, 19, 10, 4.75f, 0.25f)]
    public void Cell_centres_are_half_a_cell_in_from_the_cell_corner(float cellSize, int cellX, int cellZ, float x, float z)
    {
        var grid = Empty(TenMetres with { CellSize = cellSize });
        Assert.Equal(new Vector3(x, 1.5f, z), grid.CellCenter(new NavCell(cellX, cellZ), 1.5f));
        Assert.Equal(new NavCell(cellX, cellZ), grid.WorldToCell(new Vector3(x, 0f, z)));
    }

    /// <summary>
    /// Part cells round up, so the grid can reach past the requested maximum: 10.2 metres needs 11
    /// cells and `MaxX` becomes 11. The last argument of the `MaxX` check is a number of decimal
    /// places.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 1f, 10)]
    [InlineData(0f, 10f, 0.5f, 20)]
    [InlineData(0f, 10.2f, 1f, 11)]
    [InlineData(0f, 1f, 0.3f, 4)]
    [InlineData(-3f, -2.5f, 1f, 1)]
    public void The_grid_covers_the_area_in_whole_cells(float min, float max, float cellSize, int cells)
    {
        var grid = Empty(new NavGridSettings { MinX = min, MaxX = max, MinZ = min, MaxZ = max, CellSize = cellSize });
        Assert.Equal(cells, grid.Width);
        Assert.Equal(cells, grid.Depth);
        Assert.Equal(min + cells * cellSize, grid.MaxX, 4);
    }

    /// <summary>
    /// Unlike `WorldToCell`, these checks do not clamp: a point on the far edge is outside, and
    /// outside counts as not walkable.
    /// </summary>
    [Theory]
    [InlineData(-5f, -5f, true)]
    [InlineData(4.999f, 4.999f, true)]
    [InlineData(5f, 0f, false)]
    [InlineData(0f, 5f, false)]
    [InlineData(-5.001f, 0f, false)]
    public void Contains_includes_the_near_edges_and_excludes_the_far_ones(float x, float z, bool inside)
    {
        var grid = Empty(TenMetres);
        Assert.Equal(inside, grid.Contains(new Vector3(x, 0f, z)));
        Assert.Equal(inside, grid.IsWalkable(new Vector3(x, 0f, z)));
    }

    /// <summary>
    /// A box that merely touches a cell border does not block that cell. Widening 2..3 by 1 gives
    /// 1..4 and blocks cells 1 to 3; widening by 1.01 gives 0.99..4.01 and also takes cells 0 and
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(2f, 3f, 0f, 2, 2)]
    [InlineData(2.2f, 2.4f, 0f, 2, 2)]
    [InlineData(2f, 3f, 0.5f, 1, 3)]
    [InlineData(2f, 3f, 0.25f, 1, 3)]
    [InlineData(2f, 3f, 1f, 1, 3)]
    [InlineData(2f, 3f, 1.01f, 0, 4)]
    [InlineData(-20f, 0.5f, 0f, 0, 0)]
    public void Obstacles_block_every_cell_their_widened_box_overlaps(float minX, float maxX, float radius, int firstBlocked, int lastBlocked)
    {
        // One row of eight cells; the box spans z from -1 to 2 and so covers the row's full depth,
        // leaving x as the single variable.
        var settings = new NavGridSettings { MinX = 0f, MaxX = 8f, MinZ = 0f, MaxZ = 1f, CellSize = 1f, AgentRadius = radius };
        var grid = NavGrid.Bake(settings, [new NavObstacle(new Vector3(minX, 0f, -1f), new Vector3(maxX, 1f, 2f))]);
        for (var x = 0; x < grid.Width; x++)
            Assert.Equal(x < firstBlocked || x > lastBlocked, grid.IsWalkable(new NavCell(x, 0)));
    }

    /// <summary>
    /// A box blocks when its top is above ground + 0.4 and its bottom is below ground + 2, both
    /// strictly. At ground 10 the band is 10.4 to 12, so a box starting at 12.5 is overhead.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.3f, false)]
    [InlineData(0f, 0f, 0.4f, false)]
    [InlineData(0f, 0f, 0.41f, true)]
    [InlineData(0f, -1f, 0f, false)]
    [InlineData(0f, 1.9f, 3f, true)]
    [InlineData(0f, 2f, 3f, false)]
    [InlineData(0f, -5f, 5f, true)]
    [InlineData(10f, 10f, 11f, true)]
    [InlineData(10f, 0f, 1f, false)]
    [InlineData(10f, 12.5f, 13f, false)]
    public void Only_obstacles_between_step_height_and_head_height_block(float ground, float bottom, float top, bool blocks)
    {
        var settings = TenMetres with { GroundHeight = ground, StepHeight = 0.4f, AgentHeight = 2f };
        var box = new NavObstacle(new Vector3(-1f, bottom, -1f), new Vector3(1f, top, 1f));
        Assert.Equal(blocks, NavGrid.BlocksAgent(settings, box));
        Assert.Equal(!blocks, NavGrid.Bake(settings, [box]).IsWalkable(Vector3.Zero));
    }

    /// <summary>
    /// Every entry spoils the valid base settings in its own way. The last is well formed but too
    /// large: 40,000 by 40,000 cells.
    /// </summary>
    public static TheoryData<NavGridSettings> Unusable => new()
    {
        TenMetres with { CellSize = 0f },
        TenMetres with { CellSize = float.NaN },
        TenMetres with { MaxX = -5f },
        TenMetres with { MinZ = 6f },
        TenMetres with { AgentRadius = -1f },
        TenMetres with { AgentHeight = 0.3f },
        TenMetres with { SnapDistance = -0.5f },
        TenMetres with { MinX = -10_000f, MaxX = 10_000f, MinZ = -10_000f, MaxZ = 10_000f, CellSize = 0.5f },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void Settings_that_cannot_make_a_grid_are_refused_with_a_reason(NavGridSettings settings)
    {
        // `Assert.Throws` wants this exact exception type, so a derived one would fail the test.
        var error = Assert.Throws<ArgumentException>(() => NavGrid.Bake(settings, []));
        Assert.StartsWith("navigation grid:", error.Message);
    }
}
