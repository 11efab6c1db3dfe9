using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance;

/// <summary>
/// Copies of one template, built when the level starts and taken again and again: a spawn builds every object of a
/// projectile or an effect afresh, which under fire was all of a frame's garbage. A taken copy goes back by itself
/// (<see cref="PoolMember"/>) after <see cref="Seconds"/>, or once retired. With every copy out, the oldest is taken;
/// the owner sizes the pool so that it hardly happens. Copies are taken in turn, so a run takes the same copy for the
/// same shot every time.
/// </summary>
public sealed class ObjectPool : Behaviour
{
    private SceneObject[] _items = [];
    private PoolMember[] _members = [];
    private int _next;

    public Template? Template { get; set; }

    public int Size { get; set; }

    /// <summary>How long a taken copy stays out; until it is retired unless set.</summary>
    public float Seconds { get; set; } = float.PositiveInfinity;

    protected override void Start()
    {
        if (Template == null || Size < 1) return;
        _items = new SceneObject[Size];
        _members = new PoolMember[Size];
        // Built switched off, so nothing in a copy wakes, sounds or shows before it is first taken.
        using (Host.Build())
            for (var i = 0; i < Size; i++)
            {
                var item = Host.Spawn(Template, Vector3.Zero, Quaternion.Identity);
                item.SetActive(false);
                _members[i] = item.AddComponent<PoolMember>();
                _members[i].Pool = this;
                _items[i] = item;
            }
    }

    /// <summary>The next copy, switched on at the given pose; null before the pool is built or when that copy was destroyed.</summary>
    public SceneObject? Take(Vector3 position, Quaternion rotation)
    {
        if (_items.Length == 0) return null;
        var index = _next;
        var item = _items[index];
        _next = (_next + 1) % _items.Length;
        if (!item.IsAlive) return null;
        item.SetActive(false);
        _members[index].Out(Seconds);
        item.Transform.SetPositionAndRotation(position, rotation);
        item.SetActive(true);
        return item;
    }

    /// <summary>The copies in the pool go with it; those still out play on to their end and are destroyed then.</summary>
    protected override void OnDestroy()
    {
        foreach (var item in _items)
            if (item is { IsAlive: true, ActiveSelf: false }) Host.Destroy(item);
    }
}
