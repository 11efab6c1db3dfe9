namespace SkyLance.Engine.Navigation;

/// <summary>
/// Jump-point pruning for the grid search: on a uniform-cost grid many routes of equal length differ only in
/// the order of their steps, so the search follows straight and diagonal lines and stops only where a blocked
/// cell beside the line ends (a route might turn there) or at the goal.
/// </summary>
public sealed partial class NavGrid
{
    /// <summary>Queues the jump points reachable from <paramref name="cell"/> in the directions its arrival leaves open.</summary>
    private void ExpandJumps(int cell)
    {
        var z = cell / Width;
        var x = cell - z * Width;
        var parent = _search.Parent[cell];
        if (parent < 0)
        {
            for (var dz = -1; dz <= 1; dz++)
                for (var dx = -1; dx <= 1; dx++)
                    if ((dx != 0 || dz != 0) && CanStep(x, z, dx, dz)) JumpFrom(cell, x, z, dx, dz);
            return;
        }
        var pz = parent / Width;
        var dirX = Math.Sign(x - (parent - pz * Width));
        var dirZ = Math.Sign(z - pz);
        if (dirX != 0 && dirZ != 0)
        {
            if (IsWalkable(x + dirX, z)) JumpFrom(cell, x, z, dirX, 0);
            if (IsWalkable(x, z + dirZ)) JumpFrom(cell, x, z, 0, dirZ);
            if (CanStep(x, z, dirX, dirZ)) JumpFrom(cell, x, z, dirX, dirZ);
            return;
        }
        var sideX = dirZ;
        var sideZ = dirX;
        if (IsWalkable(x + dirX, z + dirZ))
        {
            JumpFrom(cell, x, z, dirX, dirZ);
            if (CanStep(x, z, dirX + sideX, dirZ + sideZ)) JumpFrom(cell, x, z, dirX + sideX, dirZ + sideZ);
            if (CanStep(x, z, dirX - sideX, dirZ - sideZ)) JumpFrom(cell, x, z, dirX - sideX, dirZ - sideZ);
        }
        if (IsWalkable(x + sideX, z + sideZ)) JumpFrom(cell, x, z, sideX, sideZ);
        if (IsWalkable(x - sideX, z - sideZ)) JumpFrom(cell, x, z, -sideX, -sideZ);
    }

    /// <summary>Whether one step from (x, z) by (dx, dz) is allowed: the target is free and, for a diagonal, so are both cells beside it.</summary>
    private bool CanStep(int x, int z, int dx, int dz) =>
        IsWalkable(x + dx, z + dz) && (dx == 0 || dz == 0 || (IsWalkable(x + dx, z) && IsWalkable(x, z + dz)));

    private void JumpFrom(int cell, int x, int z, int dx, int dz)
    {
        var found = Jump(x, z, dx, dz);
        if (found < 0) return;
        var fz = found / Width;
        var fx = found - fz * Width;
        Relax(found, fx, fz, cell, _search.Cost[cell] + Octile(fx - x, fz - z));
    }

    /// <summary>
    /// Walks from (x, z) along (dx, dz) and returns the first cell where a route may need to turn: the goal,
    /// a straight-line cell with a newly open side, or a diagonal cell from which a straight scan finds one.
    /// Returns -1 when the line runs into a blocked cell or a blocked corner first.
    /// </summary>
    private int Jump(int x, int z, int dx, int dz)
    {
        while (true)
        {
            x += dx;
            z += dz;
            if (!IsWalkable(x, z)) return -1;
            var cell = z * Width + x;
            if (cell == _search.Goal) return cell;
            if (dx != 0 && dz != 0)
            {
                if (Jump(x, z, dx, 0) >= 0 || Jump(x, z, 0, dz) >= 0) return cell;
                if (!IsWalkable(x + dx, z) || !IsWalkable(x, z + dz)) return -1;
            }
            else if (dx != 0)
            {
                if ((IsWalkable(x, z + 1) && !IsWalkable(x - dx, z + 1)) || (IsWalkable(x, z - 1) && !IsWalkable(x - dx, z - 1))) return cell;
            }
            else if ((IsWalkable(x + 1, z) && !IsWalkable(x + 1, z - dz)) || (IsWalkable(x - 1, z) && !IsWalkable(x - 1, z - dz)))
            {
                return cell;
            }
        }
    }
}
