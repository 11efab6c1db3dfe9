using System.Numerics;

namespace SkyLance.Engine.Navigation;

/// <summary>
/// A walkability grid on the XZ plane, baked once from static obstacles, with A* path queries and line-of-sight tests.
/// Cell (0, 0) starts at (<see cref="NavGridSettings.MinX"/>, <see cref="NavGridSettings.MinZ"/>); the grid
/// covers whole cells, so its far edge may lie up to one cell past the requested maximum.
/// One grid answers one query at a time (its search buffers are shared): use it from the game thread only.
/// </summary>
public sealed partial class NavGrid
{
    private readonly bool[] _walkable;

    private NavGrid(NavGridSettings settings)
    {
        Settings = settings;
        CellSize = settings.CellSize;
        MinX = settings.MinX;
        MinZ = settings.MinZ;
        Width = (int)settings.CellsAlong(settings.MinX, settings.MaxX);
        Depth = (int)settings.CellsAlong(settings.MinZ, settings.MaxZ);
        _walkable = new bool[Width * Depth];
        Array.Fill(_walkable, true);
        _search = new SearchBuffers(_walkable.Length);
        _snapRadiusCells = (int)MathF.Ceiling(settings.SnapDistance / CellSize + 0.5f);
    }

    public NavGridSettings Settings { get; }
    public float CellSize { get; }
    public float MinX { get; }
    public float MinZ { get; }

    /// <summary>Cells along world X.</summary>
    public int Width { get; }

    /// <summary>Cells along world Z.</summary>
    public int Depth { get; }

    public float MaxX => MinX + Width * CellSize;
    public float MaxZ => MinZ + Depth * CellSize;
    public int CellCount => _walkable.Length;

    /// <summary>Number of cells agents may stand in (counted, O(cells)).</summary>
    public int WalkableCount
    {
        get
        {
            var count = 0;
            foreach (var free in _walkable) if (free) count++;
            return count;
        }
    }

    /// <summary>Whether the world point lies over the grid (its height is ignored).</summary>
    public bool Contains(Vector3 world) =>
        world.X >= MinX && world.X < MaxX && world.Z >= MinZ && world.Z < MaxZ;

    /// <summary>The cell under the world point, clamped to the grid edge for points outside it.</summary>
    public NavCell WorldToCell(Vector3 world) =>
        new(ClampIndex((world.X - MinX) / CellSize, Width), ClampIndex((world.Z - MinZ) / CellSize, Depth));

    /// <summary>The centre of the cell at height <paramref name="y"/>.</summary>
    public Vector3 CellCenter(NavCell cell, float y = 0f) =>
        new(MinX + (cell.X + 0.5f) * CellSize, y, MinZ + (cell.Z + 0.5f) * CellSize);

    public bool IsInside(NavCell cell) => (uint)cell.X < (uint)Width && (uint)cell.Z < (uint)Depth;

    /// <summary>False for blocked cells and for cells off the grid.</summary>
    public bool IsWalkable(NavCell cell) => IsInside(cell) && _walkable[cell.Z * Width + cell.X];

    /// <summary>False over blocked cells and outside the grid.</summary>
    public bool IsWalkable(Vector3 world) => Contains(world) && _walkable[Index(WorldToCell(world))];

    private int Index(NavCell cell) => cell.Z * Width + cell.X;

    private bool IsWalkable(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth && _walkable[z * Width + x];

    private static int ClampIndex(float cells, int count)
    {
        if (!(cells >= 0f)) return 0;
        return cells >= count ? count - 1 : (int)cells;
    }
}
