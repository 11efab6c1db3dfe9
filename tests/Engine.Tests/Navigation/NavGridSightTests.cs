/*
 * Checks two point queries of the grid that need no path search: moving a point to walkable
 * ground, and testing whether a straight segment is clear. Both use small drawn maps whose last
 * row is z = 0.
 */
using System.Numerics;
using SkyLance.Engine.Navigation;

namespace SkyLance.Engine.Tests.Navigation;

public class NavGridSightTests
{
    /// <summary>
    /// The height of 4 is kept in each case. (7.5, 2.5) is 1.5 from the nearest free cell, beyond
    /// the 1.2 limit, so the call fails and hands back the input point.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 0.7f, true, 1.2f, 0.7f)]
    [InlineData(6.2f, 2.5f, true, 5.5f, 2.5f)]
    [InlineData(7.4f, 1.3f, true, 7.5f, 0.5f)]
    [InlineData(7.5f, 2.5f, false, 7.5f, 2.5f)]
    [InlineData(-3f, 2f, false, -3f, 2f)]
    [InlineData(float.NaN, 2f, false, float.NaN, 2f)]
    public void SamplePosition_keeps_walkable_points_and_moves_others_to_the_nearest_walkable_cell(float x, float z, bool found, float sampledX, float sampledZ)
    {
        var grid = NavMap.Parse(
            "..........",
            "......###.",
            "......###.",
            "......###.",
            "..........").Bake(snapDistance: 1.2f);
        Assert.Equal(found, grid.SamplePosition(new Vector3(x, 4f, z), out var sampled));
        Assert.Equal(new Vector3(sampledX, 4f, sampledZ), sampled);
    }

    /// <summary>
    /// The segment from (3.5, 0.5) to (6.5, 3.5) crosses free cells but passes through the corner
    /// (4, 1) of blocked cell (3, 1), so it fails. A zero-length segment in a blocked cell and a
    /// segment starting outside the grid fail too.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 9.5f, 0.5f, true)]
    [InlineData(0.5f, 0.5f, 0.5f, 3.5f, true)]
    [InlineData(0.5f, 2.5f, 9.5f, 2.5f, false)]
    [InlineData(3.5f, 3.5f, 4.5f, 2.5f, false)]
    [InlineData(3.2f, 3.5f, 4.8f, 3.5f, true)]
    [InlineData(3.5f, 0.5f, 6.5f, 3.5f, false)]
    [InlineData(0.5f, 1.5f, 2.99f, 1.99f, true)]
    [InlineData(4f, 2f, 4f, 2f, false)]
    [InlineData(-1f, 0.5f, 3f, 0.5f, false)]
    public void Line_of_sight_fails_on_any_blocked_cell_or_blocked_corner_along_the_segment(float ax, float az, float bx, float bz, bool clear)
    {
        var grid = NavMap.Parse(
            "..........",
            "....#.....",
            "...#..#...",
            "..........").Bake();
        Assert.Equal(clear, grid.HasLineOfSight(new Vector3(ax, 0f, az), new Vector3(bx, 0f, bz)));
        // Swapping the ends must give the same answer, including where the segment runs exactly
        // through a corner.
        Assert.Equal(clear, grid.HasLineOfSight(new Vector3(bx, 0f, bz), new Vector3(ax, 0f, az)));
    }
}
