using System.Numerics;

namespace SkyLance.Engine.Rendering;

/// <summary>
/// Groups the world matrices of one pass by mesh, colour and whether they are moving (see <see cref="MeshRenderer.RestDraws"/>),
/// batches in the order their kind first appears. The
/// matrices are staged as they come, then laid out batch after batch in one array, so no buffer depends on how a
/// view splits into batches: all are bounded by the matrices a pass can hold, and once sized for that (see
/// <see cref="Reserve"/>) no view, however new, makes a pass allocate.
/// </summary>
internal sealed class BatchCollector
{
    private readonly Dictionary<BatchKey, int> _index = new();
    private PrimitiveMesh[] _meshes = [];
    private Color[] _colors = [];
    private bool[] _moving = [];
    private int[] _counts = [];
    private int[] _ends = [];
    private int[] _stagedBatch = [];
    private Matrix4x4[] _staged = [];
    private Matrix4x4[] _matrices = [];
    private int _used;
    private int _stagedCount;

    /// <summary>Batches of the pass.</summary>
    public int Count => _used;

    /// <summary>The most matrices a pass may add without the buffers growing.</summary>
    public int Capacity => _staged.Length;

    /// <summary>
    /// Makes room for passes of <paramref name="matrices"/> matrices; returns whether the buffers grew. They grow to
    /// at least twice their size, so a count that creeps up costs few reallocations.
    /// </summary>
    public bool Reserve(int matrices)
    {
        if (matrices <= Capacity) return false;
        var size = Math.Max(matrices, Capacity * 2);
        Array.Resize(ref _meshes, size);
        Array.Resize(ref _colors, size);
        Array.Resize(ref _moving, size);
        Array.Resize(ref _counts, size);
        Array.Resize(ref _ends, size);
        _stagedBatch = new int[size];
        _staged = new Matrix4x4[size];
        _matrices = new Matrix4x4[size];
        _index.EnsureCapacity(size);
        return true;
    }

    public void Clear()
    {
        Array.Clear(_counts, 0, _used);
        _used = 0;
        _stagedCount = 0;
        _index.Clear();
    }

    /// <summary>Adds one matrix to its batch; more than <see cref="Capacity"/> in a pass grows the buffers.</summary>
    public void Add(PrimitiveMesh mesh, Color color, bool moving, in Matrix4x4 world)
    {
        if (_stagedCount == Capacity) Reserve(_stagedCount + 1);
        var key = new BatchKey(mesh, color, moving);
        if (!_index.TryGetValue(key, out var batch))
        {
            batch = _used++;
            _meshes[batch] = mesh;
            _colors[batch] = color;
            _moving[batch] = moving;
            _index.Add(key, batch);
        }
        _counts[batch]++;
        _stagedBatch[_stagedCount] = batch;
        _staged[_stagedCount++] = world;
    }

    /// <summary>Lays the staged matrices out batch after batch; after the pass's last <see cref="Add"/>, before reading batches.</summary>
    public void Finish()
    {
        var end = 0;
        for (var batch = 0; batch < _used; batch++)
        {
            _ends[batch] = end;
            end += _counts[batch];
        }
        // Each batch's cursor starts at its first slot and finishes one past its last, where its end belongs.
        for (var i = 0; i < _stagedCount; i++) _matrices[_ends[_stagedBatch[i]]++] = _staged[i];
    }

    public PrimitiveMesh MeshAt(int batch) => _meshes[batch];

    public Color ColorAt(int batch) => _colors[batch];

    public bool MovingAt(int batch) => _moving[batch];

    public ReadOnlySpan<Matrix4x4> MatricesAt(int batch) => _matrices.AsSpan(_ends[batch] - _counts[batch], _counts[batch]);

    private readonly record struct BatchKey(PrimitiveMesh Mesh, Color Color, bool Moving);
}
