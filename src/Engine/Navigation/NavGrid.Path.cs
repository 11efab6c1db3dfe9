using System.Numerics;

namespace SkyLance.Engine.Navigation;

public sealed partial class NavGrid
{
    private readonly int _snapRadiusCells;

    /// <summary>
    /// Finds a walkable route and writes its corners into <paramref name="path"/> (cleared first): the start,
    /// the turning points, the goal. A start or goal in a blocked cell (or off the grid) is first moved to the
    /// nearest walkable cell centre within <see cref="NavGridSettings.SnapDistance"/>; otherwise the point itself
    /// is used. The shortest 8-neighbour route (A* with an octile heuristic and jump-point pruning, never cutting
    /// past a blocked corner) is then pulled straight wherever the grid has line of sight. Every corner lies at
    /// <paramref name="from"/>'s height. On a 200 × 200 grid a long query costs a few tenths of a millisecond
    /// (see the navigation bench); it allocates nothing once <paramref name="path"/> has grown to size.
    /// </summary>
    /// <returns>False, with <paramref name="path"/> empty, when no walkable cell is near enough or the goal cannot be reached.</returns>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        var y = from.Y;
        if (!TryResolve(from, y, out var start, out var startPoint)) return false;
        if (!TryResolve(to, y, out var goal, out var goalPoint)) return false;
        if (start == goal)
        {
            path.Add(startPoint);
            path.Add(goalPoint);
            return true;
        }
        var length = SearchCells(start, goal);
        if (length == 0) return false;
        PullStraight(length, startPoint, goalPoint, path);
        return true;
    }

    /// <summary>
    /// The point itself when it stands over a walkable cell, else the centre of the nearest walkable cell
    /// within the snap distance (at the point's height). Allocation free.
    /// </summary>
    public bool SamplePosition(Vector3 position, out Vector3 walkable)
    {
        var found = TryResolve(position, position.Y, out _, out walkable);
        if (!found) walkable = position;
        return found;
    }

    private bool TryResolve(Vector3 point, float y, out int cell, out Vector3 resolved)
    {
        if (IsWalkable(point))
        {
            cell = Index(WorldToCell(point));
            resolved = new Vector3(point.X, y, point.Z);
            return true;
        }
        cell = NearestWalkable(point);
        resolved = cell < 0 ? default : CellCenter(new NavCell(cell % Width, cell / Width), y);
        return cell >= 0;
    }

    /// <summary>
    /// The walkable cell whose centre is nearest, if that centre is within the snap distance plus half a cell
    /// of the point (so a cell that the snap circle reaches into counts). Searches square rings around the
    /// point's (clamped) cell. A cell in ring r is at least r - 0.5 cells away,
    /// so the search stops at the first ring that cannot beat the best cell found.
    /// </summary>
    private int NearestWalkable(Vector3 point)
    {
        var clampedX = Math.Clamp(point.X, MinX, MaxX);
        var clampedZ = Math.Clamp(point.Z, MinZ, MaxZ);
        var centre = WorldToCell(point);
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var ring = 0; ring <= _snapRadiusCells; ring++)
        {
            var nearest = (ring - 0.5f) * CellSize;
            if (best >= 0 && nearest > 0f && nearest * nearest > bestDistance) break;
            for (var dz = -ring; dz <= ring; dz++)
            {
                var onEdge = dz == -ring || dz == ring;
                for (var dx = -ring; dx <= ring; dx += onEdge || ring == 0 ? 1 : 2 * ring)
                {
                    var x = centre.X + dx;
                    var z = centre.Z + dz;
                    if (!IsWalkable(x, z)) continue;
                    var ox = MinX + (x + 0.5f) * CellSize - clampedX;
                    var oz = MinZ + (z + 0.5f) * CellSize - clampedZ;
                    var distance = ox * ox + oz * oz;
                    if (distance < bestDistance)
                    {
                        bestDistance = distance;
                        best = z * Width + x;
                    }
                }
            }
        }
        if (best < 0) return -1;
        var reach = Settings.SnapDistance + CellSize * 0.5f;
        var bestCentre = CellCenter(new NavCell(best % Width, best / Width), point.Y);
        var offX = bestCentre.X - point.X;
        var offZ = bestCentre.Z - point.Z;
        return offX * offX + offZ * offZ <= reach * reach ? best : -1;
    }

    /// <summary>
    /// Greedy string pulling: from each kept corner, looks as far along the route as it can see and keeps the
    /// last route point before the first it cannot. The route is made of straight runs, so it first tries each
    /// run's far end and searches inside a run only where the view is cut. Neighbouring route points always
    /// see each other, so every kept segment is walkable and the loop ends.
    /// </summary>
    private void PullStraight(int length, Vector3 startPoint, Vector3 goalPoint, List<Vector3> path)
    {
        path.Add(startPoint);
        var last = length - 1;
        var anchor = startPoint;
        var anchorIndex = 0;
        var seen = 0;
        while (seen < last)
        {
            var runEnd = RunEnd(seen, length);
            if (HasLineOfSight(anchor, RoutePoint(runEnd, last, startPoint, goalPoint)))
            {
                seen = runEnd;
                continue;
            }
            var blocked = seen + 1;
            while (blocked < runEnd && HasLineOfSight(anchor, RoutePoint(blocked, last, startPoint, goalPoint))) blocked++;
            anchorIndex = Math.Max(blocked - 1, anchorIndex + 1);
            anchor = RoutePoint(anchorIndex, last, startPoint, goalPoint);
            path.Add(anchor);
            seen = anchorIndex;
        }
        if (anchorIndex < last) path.Add(goalPoint);
    }

    /// <summary>The last route index reached from <paramref name="index"/> by repeating its next step.</summary>
    private int RunEnd(int index, int length)
    {
        var route = _search.Route;
        var stride = route[index + 1] - route[index];
        var end = index + 1;
        while (end + 1 < length && route[end + 1] - route[end] == stride) end++;
        return end;
    }

    /// <summary>Route point <paramref name="index"/>: the actual start and goal at the ends, cell centres between.</summary>
    private Vector3 RoutePoint(int index, int last, Vector3 startPoint, Vector3 goalPoint)
    {
        if (index == 0) return startPoint;
        if (index == last) return goalPoint;
        var cell = _search.Route[index];
        return CellCenter(new NavCell(cell % Width, cell / Width), startPoint.Y);
    }
}
