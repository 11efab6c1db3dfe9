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
        Detach(collider);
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
        var last = _bodies[^1];
        _bodies[body.Slot] = last;
        last.Slot = body.Slot;
        _bodies.RemoveAt(_bodies.Count - 1);
        body.Slot = -1;
        if (_bodies.Count == 0) Renew();
    }
}
