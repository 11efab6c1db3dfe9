namespace SkyLance.Engine.Core;

/// <summary>
/// The live behaviours of a host in the order they went live. Removal leaves a hole that is closed after the frame,
/// so the list can change while a phase walks it and no phase allocates.
/// </summary>
internal sealed class RunningBehaviours
{
    private readonly List<Behaviour?> _slots = new();
    private bool _hasHoles;

    public int SlotCount => _slots.Count;
    public Behaviour? this[int slot] => _slots[slot];

    public void Add(Behaviour behaviour)
    {
        behaviour.RunningSlot = _slots.Count;
        _slots.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        if (behaviour.RunningSlot < 0) return;
        _slots[behaviour.RunningSlot] = null;
        behaviour.RunningSlot = -1;
        _hasHoles = true;
    }

    public void Compact()
    {
        if (!_hasHoles) return;
        var write = 0;
        for (var read = 0; read < _slots.Count; read++)
        {
            var behaviour = _slots[read];
            if (behaviour == null) continue;
            behaviour.RunningSlot = write;
            _slots[write++] = behaviour;
        }
        _slots.RemoveRange(write, _slots.Count - write);
        _hasHoles = false;
    }
}
