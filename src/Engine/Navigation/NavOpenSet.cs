namespace SkyLance.Engine.Navigation;

/// <summary>
/// The A* open set: a binary min-heap of cells keyed by estimated total cost, with decrease-key.
/// Keys live inside the heap entries so sifting touches one array; sized for every cell of the grid
/// at construction, so a search never grows it. Ties go to the cell nearer the goal, which keeps the
/// search narrow on open ground.
/// </summary>
internal sealed class NavOpenSet
{
    private readonly Entry[] _heap;
    private readonly int[] _slot;

    public NavOpenSet(int cellCount)
    {
        _heap = new Entry[cellCount];
        _slot = new int[cellCount];
    }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Adds a cell that is not in the set.</summary>
    public void Push(int cell, float total, float remaining)
    {
        Count++;
        SiftUp(Count - 1, new Entry(total, remaining, cell));
    }

    /// <summary>Lowers the key of a cell already in the set.</summary>
    public void Decrease(int cell, float total)
    {
        var index = _slot[cell];
        SiftUp(index, _heap[index] with { Total = total });
    }

    public int Pop()
    {
        var top = _heap[0].Cell;
        Count--;
        if (Count > 0) SiftDown(_heap[Count]);
        return top;
    }

    private static bool Before(in Entry a, in Entry b) =>
        a.Total < b.Total || (a.Total == b.Total && a.Remaining < b.Remaining);

    private void SiftUp(int index, Entry entry)
    {
        while (index > 0)
        {
            var parent = (index - 1) >> 1;
            if (!Before(entry, _heap[parent])) break;
            Place(_heap[parent], index);
            index = parent;
        }
        Place(entry, index);
    }

    private void SiftDown(Entry entry)
    {
        var index = 0;
        var count = Count;
        while (true)
        {
            var child = 2 * index + 1;
            if (child >= count) break;
            if (child + 1 < count && Before(_heap[child + 1], _heap[child])) child++;
            if (!Before(_heap[child], entry)) break;
            Place(_heap[child], index);
            index = child;
        }
        Place(entry, index);
    }

    private void Place(in Entry entry, int index)
    {
        _heap[index] = entry;
        _slot[entry.Cell] = index;
    }

    private readonly record struct Entry(float Total, float Remaining, int Cell);
}
