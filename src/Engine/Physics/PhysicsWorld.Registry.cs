using SkyLance.Engine.Core;

namespace SkyLance.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Collider> _colliders = new();
    private bool _topologyDirty;
    private long _nextSerial;

    /// <summary>Puts a collider in or out of the world after its live or enabled state changed. Placement waits for the next sync.</summary>
    internal void RefreshMembership(Collider collider)
    {
        if (collider.WantsWorld == collider.InWorld) return;
        if (collider.WantsWorld)
        {
            collider.Slot = _colliders.Count;
            collider.Serial = _nextSerial++;
            _colliders.Add(collider);
            _topologyDirty = true;
            return;
        }
        Leave(collider);
        var last = _colliders[^1];
        _colliders[collider.Slot] = last;
        last.Slot = collider.Slot;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider.Slot = -1;
    }

    internal PhysicsBody AddBody(Rigidbody component)
    {
        var body = new PhysicsBody(this, component.Transform, component);
        AddToBodies(body);
        _topologyDirty = true;
        return body;
    }

    /// <summary>Takes a rigid body out at once; its colliders (if they stay live) are placed again at the next sync.</summary>
    internal void RemoveBody(PhysicsBody body)
    {
        body.ReleaseColliders();
        RemoveFromBodies(body);
        _topologyDirty = true;
    }

    /// <summary>Takes a rigid body out of play but keeps it, with its colliders' shapes, for <see cref="ResumeBody"/>.</summary>
    internal void ParkBody(PhysicsBody body)
    {
        body.Park();
        LeaveBodies(body);
        _topologyDirty = true;
    }

    /// <summary>
    /// Brings a parked body back; false when the Jitter2 world it was parked in has been renewed since (every active
    /// body had left), and the caller needs a new one.
    /// </summary>
    internal bool ResumeBody(PhysicsBody body)
    {
        if (body.Jitter.World != _world)
        {
            body.ReleaseColliders();
            return false;
        }
        body.Resume();
        AddToBodies(body);
        _topologyDirty = true;
        return true;
    }

    /// <summary>Drops a parked body for good (its rigid body is destroyed).</summary>
    internal void DropParked(PhysicsBody body)
    {
        body.ReleaseColliders();
        if (body.Jitter.World == _world) _world.Remove(body.Jitter);
    }

    internal void MarkTopologyDirty() => _topologyDirty = true;

    /// <summary>The body of the nearest live rigid body on <paramref name="item"/> or above it; null when there is none.</summary>
    internal PhysicsBody? FindBody(SceneObject item)
    {
        for (var node = item.Transform; node != null; node = node.Parent)
            if (node.Owner.GetComponent<Rigidbody>() is { Body: { } body }) return body;
        return null;
    }

    /// <summary>Gives every collider its body: the nearest rigid body up the hierarchy, or a static body of its own.</summary>
    private void ResolveTopology()
    {
        if (!_topologyDirty) return;
        _topologyDirty = false;
        foreach (var collider in _colliders)
        {
            var target = FindBody(collider.Owner);
            if (target == null)
            {
                if (collider.Body is { IsStatic: true }) continue;
                Detach(collider);
                var own = new PhysicsBody(this, collider.Transform, null);
                AddToBodies(own);
                own.AddCollider(collider);
            }
            else if (collider.Body != target)
            {
                Detach(collider);
                target.AddCollider(collider);
            }
        }
    }

    /// <summary>
    /// A collider going out of the world. One going out with its rigid body (the body's object switched off, the body
    /// not destroyed) stays on the body, which is parked: the first of them to go parks it.
    /// </summary>
    private void Leave(Collider collider)
    {
        var body = collider.Body;
        if (body?.Component is { IsAlive: true, WantsLive: false } going) going.Park();
        if (body is { IsParked: true }) return;
        Detach(collider);
    }

    private void Detach(Collider collider)
    {
        var body = collider.Body;
        if (body == null) return;
        body.RemoveCollider(collider);
        if (body.IsStatic) RemoveFromBodies(body);
    }

    private void AddToBodies(PhysicsBody body)
    {
        body.Slot = _bodies.Count;
        _bodies.Add(body);
    }

    private void RemoveFromBodies(PhysicsBody body)
    {
        _world.Remove(body.Jitter);
        LeaveBodies(body);
    }

    /// <summary>
    /// Out of the stepped list; the last active body to leave renews the Jitter2 world, parked ones included (they
    /// are built again when they come back).
    /// </summary>
    private void LeaveBodies(PhysicsBody body)
    {
        var last = _bodies[^1];
        _bodies[body.Slot] = last;
        last.Slot = body.Slot;
        _bodies.RemoveAt(_bodies.Count - 1);
        body.Slot = -1;
        if (_bodies.Count == 0) Renew();
    }
}
