using System.Numerics;

namespace SkyLance.Engine.Navigation;

public sealed partial class NavGrid
{
    /// <summary>Crossings of a cell border in X and in Z closer than this (in fractions of the segment) count as passing through a corner.</summary>
    private const float CornerTolerance = 1e-5f;

    /// <summary>
    /// Whether an agent can walk the straight segment between two points (heights ignored): every cell the
    /// segment touches is walkable, and where it passes exactly through a cell corner both cells beside the
    /// corner are too, as for a diagonal step. Points off the grid have no line of sight.
    /// Walks the cells along the segment (Amanatides–Woo): O(cells crossed), allocation free.
    /// </summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        if (!IsWalkable(from) || !IsWalkable(to)) return false;
        var ax = (from.X - MinX) / CellSize;
        var az = (from.Z - MinZ) / CellSize;
        var bx = (to.X - MinX) / CellSize;
        var bz = (to.Z - MinZ) / CellSize;
        var start = WorldToCell(from);
        var end = WorldToCell(to);
        int x = start.X, z = start.Z;
        var dx = bx - ax;
        var dz = bz - az;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var crossX = FirstCrossing(ax, x, dx);
        var crossZ = FirstCrossing(az, z, dz);
        var spanX = dx == 0f ? float.PositiveInfinity : 1f / MathF.Abs(dx);
        var spanZ = dz == 0f ? float.PositiveInfinity : 1f / MathF.Abs(dz);
        while (x != end.X || z != end.Z)
        {
            var moveX = x != end.X && (z == end.Z || crossX <= crossZ + CornerTolerance);
            var moveZ = z != end.Z && (x == end.X || crossZ <= crossX + CornerTolerance);
            if (moveX && moveZ)
            {
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                crossX += spanX;
                crossZ += spanZ;
            }
            else if (moveX)
            {
                x += stepX;
                crossX += spanX;
            }
            else
            {
                z += stepZ;
                crossZ += spanZ;
            }
            if (!IsWalkable(x, z)) return false;
        }
        return true;
    }

    /// <summary>The fraction of the segment at which it first leaves cell <paramref name="cell"/> along one axis.</summary>
    private static float FirstCrossing(float origin, int cell, float delta)
    {
        if (delta > 0f) return (cell + 1 - origin) / delta;
        if (delta < 0f) return (origin - cell) / -delta;
        return float.PositiveInfinity;
    }
}
