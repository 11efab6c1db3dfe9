namespace SkyLance.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private int _reservedFor;

    /// <summary>
    /// Sizes the step's own lists and sets for the colliders in the world, so a first contact, a first trigger entry or
    /// a busier step than any before allocates nothing: they grow when colliders are added (a load, an activation),
    /// by at least half again, and only past that when more pairs than colliders meet in one step.
    /// </summary>
    private void ReserveForColliders()
    {
        var needed = Math.Max(_colliders.Count, _bodies.Count);
        if (needed <= _reservedFor) return;
        _reservedFor = Math.Max(needed, _reservedFor * 3 / 2);
        _contacts.EnsureCapacity(_reservedFor);
        _entries.EnsureCapacity(_reservedFor);
        _candidates.EnsureCapacity(_reservedFor);
        _fastBodies.EnsureCapacity(_reservedFor);
        _overlaps.EnsureCapacity(_reservedFor);
        _previousOverlaps.EnsureCapacity(_reservedFor);
        _sideOverlaps.EnsureCapacity(_reservedFor);
        _previousSideOverlaps.EnsureCapacity(_reservedFor);
        _sidesTold.EnsureCapacity(_reservedFor);
    }
}
