using System.Numerics;

namespace SkyLance.Engine.Rendering;

/// <summary>
/// Groups world matrices by mesh and colour for one pass. Its arrays and table are reused from pass to pass,
/// so once they have grown to the busiest pass nothing is allocated.
/// </summary>
internal sealed class BatchCollector
{
    private readonly Dictionary<BatchKey, int> _index = new();
    private readonly List<Batch> _batches = new();
    private int _used;

    public int Count => _used;

    public Batch this[int index] => _batches[index];

    public void Clear()
    {
        for (var i = 0; i < _used; i++) _batches[i].Count = 0;
        _used = 0;
        _index.Clear();
    }

    public void Add(PrimitiveMesh mesh, Color color, in Matrix4x4 world)
    {
        var key = new BatchKey(mesh, color);
        if (!_index.TryGetValue(key, out var slot))
        {
            slot = _used++;
            if (slot == _batches.Count) _batches.Add(new Batch());
            _batches[slot].Mesh = mesh;
            _batches[slot].Color = color;
            _index.Add(key, slot);
        }
        _batches[slot].Append(world);
    }

    private readonly record struct BatchKey(PrimitiveMesh Mesh, Color Color);

    public sealed class Batch
    {
        private Matrix4x4[] _matrices = new Matrix4x4[16];

        public PrimitiveMesh Mesh { get; set; }
        public Color Color { get; set; }
        public int Count { get; set; }

        public ReadOnlySpan<Matrix4x4> Matrices => _matrices.AsSpan(0, Count);

        public void Append(in Matrix4x4 world)
        {
            if (Count == _matrices.Length) Array.Resize(ref _matrices, _matrices.Length * 2);
            _matrices[Count++] = world;
        }
    }
}
