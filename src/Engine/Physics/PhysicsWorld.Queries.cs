using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace SkyLance.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private int _queryMask;
    private TriggerQuery _queryTriggers;
    private RigidBody? _queryIgnored;

    /// <summary>
    /// The first collider on a layer in <paramref name="layerMask"/> that a ray from <paramref name="origin"/> along
    /// <paramref name="direction"/> meets within <paramref name="maxDistance"/>. Triggers are skipped unless asked for.
    /// Any time in the frame; it first syncs moved transforms. Costs one tree ray cast, no allocation.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit,
        TriggerQuery triggers = TriggerQuery.Ignore)
    {
        hit = default;
        var length = direction.Length();
        if (!(length > 1e-12f) || !(maxDistance > 0f) || !IsFinite(origin)) return false;
        Synchronize();
        var unit = direction / length;
        BeginQuery(layerMask, triggers, null);
        var reach = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (!_world.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), reach, _rayFilter, null, out var proxy, out var normal, out var lambda))
            return false;
        hit = new RaycastHit(origin + unit * lambda, normal.ToNumerics(), lambda, ((ColliderShape)proxy!).Collider);
        return true;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the colliders on a layer in <paramref name="layerMask"/>
    /// that overlap the sphere, and returns their number. Triggers are skipped unless asked for. No allocation once the
    /// list has grown.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers,
        TriggerQuery triggers = TriggerQuery.Ignore)
    {
        results.Clear();
        if (!(radius >= 0f) || !IsFinite(center)) return 0;
        Synchronize();
        BeginQuery(layerMask, triggers, null);
        var position = center.ToJitter();
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-6f));
        var box = new JBoundingBox(position - new JVector(radius), position + new JVector(radius));
        var identity = JQuaternion.Identity;
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, box);
        foreach (var candidate in _candidates)
        {
            if (!AcceptsForQuery(candidate)) continue;
            var shape = (ColliderShape)candidate;
            var body = shape.RigidBody;
            if (NarrowPhase.Overlap(sphere, shape, identity, body.Orientation, position, body.Position)) results.Add(shape.Collider);
        }
        return results.Count;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the world boxes of every enabled, non-trigger collider
    /// that has no rigid body: the static scene a navigation grid is baked from. Allocation-free once the list has grown.
    /// </summary>
    public void GetStaticBounds(List<Bounds> results)
    {
        results.Clear();
        Synchronize();
        foreach (var body in _bodies)
        {
            if (!body.IsStatic) continue;
            foreach (var collider in body.Colliders)
                if (!collider.IsTrigger && collider.Shape != null) results.Add(collider.Shape.WorldBounds());
        }
    }

    private void BeginQuery(int layerMask, TriggerQuery triggers, RigidBody? ignored)
    {
        _queryMask = layerMask;
        _queryTriggers = triggers;
        _queryIgnored = ignored;
    }

    private bool AcceptsForQuery(IDynamicTreeProxy proxy)
    {
        if (proxy is not ColliderShape shape || shape.RigidBody == _queryIgnored) return false;
        var collider = shape.Collider;
        if (collider.IsTrigger && _queryTriggers == TriggerQuery.Ignore) return false;
        var layer = collider.Owner.Layer;
        return layer is >= 0 and < 32 && (_queryMask & (1 << layer)) != 0;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
