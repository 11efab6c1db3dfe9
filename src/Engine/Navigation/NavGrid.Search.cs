namespace SkyLance.Engine.Navigation;

public sealed partial class NavGrid
{
    private const float Diagonal = 1.41421356f;

    /// <summary>Improvements smaller than this are float rounding of equal-length routes, not shorter routes; ignoring them saves heap work.</summary>
    private const float CostSlack = 1e-3f;

    private readonly SearchBuffers _search;

    /// <summary>
    /// Per-cell A* state reused by every query. A cell's stamp is twice the query's generation while it is
    /// open and one more once closed; its cost and parent count only when the stamp is from the current
    /// generation, so a query starts by bumping the generation instead of clearing arrays.
    /// </summary>
    private sealed class SearchBuffers(int cellCount)
    {
        public readonly float[] Cost = new float[cellCount];
        public readonly int[] Parent = new int[cellCount];
        public readonly int[] Stamp = new int[cellCount];
        public readonly int[] Route = new int[cellCount];
        public readonly NavOpenSet Open = new(cellCount);
        public int Generation;
        public int Goal;
        public int GoalX;
        public int GoalZ;
        public int Opened;

        public void NextGeneration()
        {
            if (++Generation < int.MaxValue / 2) return;
            Array.Clear(Stamp);
            Generation = 1;
        }
    }

    /// <summary>Octile distance in cells: the exact cost of the shortest 8-neighbour route on open ground.</summary>
    private static float Octile(int dx, int dz)
    {
        dx = Math.Abs(dx);
        dz = Math.Abs(dz);
        return dx + dz + (Diagonal - 2f) * Math.Min(dx, dz);
    }

    /// <summary>
    /// A* from one walkable cell to another, with jump-point pruning: instead of queuing every neighbour it
    /// scans straight and diagonal lines and queues only the cells where a route may have to turn (where a
    /// blocked cell beside the line ends), which returns the same route lengths as plain A* over 8 neighbours
    /// while touching the heap far less. A diagonal step needs both cells beside it free, so no route cuts past
    /// a blocked corner. On success leaves the route, every cell from start to goal, in the route buffer and
    /// returns its cell count, else returns 0.
    /// </summary>
    private int SearchCells(int start, int goal)
    {
        var s = _search;
        s.NextGeneration();
        s.Opened = s.Generation * 2;
        var closed = s.Opened + 1;
        s.Goal = goal;
        s.GoalX = goal % Width;
        s.GoalZ = goal / Width;
        var open = s.Open;
        open.Clear();
        s.Stamp[start] = s.Opened;
        s.Cost[start] = 0f;
        s.Parent[start] = -1;
        var startRemaining = Octile(start % Width - s.GoalX, start / Width - s.GoalZ);
        open.Push(start, startRemaining, startRemaining);
        while (open.Count > 0)
        {
            var cell = open.Pop();
            if (cell == goal) return CollectRoute(goal);
            s.Stamp[cell] = closed;
            ExpandJumps(cell);
        }
        return 0;
    }

    private void Relax(int next, int nextX, int nextZ, int from, float cost)
    {
        var s = _search;
        var mark = s.Stamp[next];
        if (mark == s.Opened + 1) return;
        if (mark != s.Opened)
        {
            s.Stamp[next] = s.Opened;
            s.Cost[next] = cost;
            s.Parent[next] = from;
            var remaining = Octile(nextX - s.GoalX, nextZ - s.GoalZ);
            s.Open.Push(next, cost + remaining, remaining);
        }
        else if (cost < s.Cost[next] - CostSlack)
        {
            s.Cost[next] = cost;
            s.Parent[next] = from;
            s.Open.Decrease(next, cost + Octile(nextX - s.GoalX, nextZ - s.GoalZ));
        }
    }

    /// <summary>Fills the route buffer with every cell from start to goal, stepping along each straight or diagonal jump.</summary>
    private int CollectRoute(int goal)
    {
        var s = _search;
        var length = 1;
        for (var cell = goal; s.Parent[cell] >= 0; cell = s.Parent[cell]) length += Steps(s.Parent[cell], cell);
        var index = length;
        for (var cell = goal; cell >= 0; cell = s.Parent[cell])
        {
            var parent = s.Parent[cell];
            if (parent < 0)
            {
                s.Route[--index] = cell;
                break;
            }
            var stride = Stride(parent, cell);
            for (var at = cell; at != parent; at -= stride) s.Route[--index] = at;
        }
        return length;
    }

    private int Steps(int from, int to)
    {
        int fz = from / Width, tz = to / Width;
        return Math.Max(Math.Abs(to - tz * Width - (from - fz * Width)), Math.Abs(tz - fz));
    }

    /// <summary>The index change of one step along the line from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private int Stride(int from, int to)
    {
        int fz = from / Width, tz = to / Width;
        return Math.Sign(to - tz * Width - (from - fz * Width)) + Math.Sign(tz - fz) * Width;
    }
}
