namespace SkyLance.Engine.Navigation;

/// <summary>
/// How a <see cref="NavGrid"/> is baked: the covered area on the XZ plane, the cell size and the
/// size of the agents that walk it. Obstacles are widened by <see cref="AgentRadius"/>; an obstacle
/// whose top is at most <see cref="StepHeight"/> above <see cref="GroundHeight"/> (a kerb, the ground
/// itself) or whose bottom is at least <see cref="AgentHeight"/> above it (a bridge, a roof) does not block.
/// </summary>
public sealed record NavGridSettings
{
    /// <summary>
    /// Largest number of cells a grid may have (a grid with its search buffers takes about 33 bytes a cell),
    /// so a mistyped area fails loudly instead of eating memory.
    /// </summary>
    public const int MaximumCells = 4_000_000;

    public float MinX { get; init; } = -50f;
    public float MinZ { get; init; } = -50f;
    public float MaxX { get; init; } = 50f;
    public float MaxZ { get; init; } = 50f;

    /// <summary>Side of one square cell in metres.</summary>
    public float CellSize { get; init; } = 0.5f;

    public float AgentRadius { get; init; } = 0.5f;
    public float AgentHeight { get; init; } = 2f;
    public float StepHeight { get; init; } = 0.4f;

    /// <summary>World Y of the floor the agents stand on; the height band of blocking obstacles is measured from it.</summary>
    public float GroundHeight { get; init; }

    /// <summary>How far (metres) a start or goal inside an obstacle may be moved to reach a walkable cell.</summary>
    public float SnapDistance { get; init; } = 2f;

    /// <summary>Throws <see cref="ArgumentException"/> naming the first setting that cannot make a grid.</summary>
    public void Validate()
    {
        if (!(CellSize > 0f) || !float.IsFinite(CellSize))
            throw new ArgumentException($"navigation grid: cell size must be a positive number, got {CellSize}");
        if (!float.IsFinite(MinX) || !float.IsFinite(MaxX) || !(MaxX > MinX))
            throw new ArgumentException($"navigation grid: MaxX ({MaxX}) must be greater than MinX ({MinX})");
        if (!float.IsFinite(MinZ) || !float.IsFinite(MaxZ) || !(MaxZ > MinZ))
            throw new ArgumentException($"navigation grid: MaxZ ({MaxZ}) must be greater than MinZ ({MinZ})");
        if (!(AgentRadius >= 0f) || !float.IsFinite(AgentRadius))
            throw new ArgumentException($"navigation grid: agent radius must be zero or more, got {AgentRadius}");
        if (!(AgentHeight > StepHeight) || !float.IsFinite(AgentHeight))
            throw new ArgumentException($"navigation grid: agent height ({AgentHeight}) must be greater than step height ({StepHeight})");
        if (!(SnapDistance >= 0f) || !float.IsFinite(SnapDistance))
            throw new ArgumentException($"navigation grid: snap distance must be zero or more, got {SnapDistance}");
        var cells = (double)CellsAlong(MinX, MaxX) * CellsAlong(MinZ, MaxZ);
        if (cells > MaximumCells)
            throw new ArgumentException($"navigation grid: {cells:0} cells is more than {MaximumCells}; use larger cells or a smaller area");
    }

    internal long CellsAlong(float min, float max) => Math.Max(1L, (long)Math.Ceiling((max - min) / CellSize - 1e-4));
}
