using Jitter2.Collision;

namespace SkyLance.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly List<ColliderPair> _entries = new();
    private HashSet<ColliderPair> _overlaps = new();
    private HashSet<ColliderPair> _previousOverlaps = new();
    private HashSet<SidePair> _sideOverlaps = new();
    private HashSet<SidePair> _previousSideOverlaps = new();
    private readonly HashSet<SidePair> _sidesTold = new();

    /// <summary>A trigger and a collider overlapping it; for two triggers, the one registered first comes first.</summary>
    private readonly record struct ColliderPair(Collider Trigger, Collider Other);

    /// <summary>
    /// Who hears an entry, and about whom: a side is a rigid body with all its colliders, or a collider without a
    /// body, and the other side is told apart by the tag its collider carries. A helicopter built of three boxes
    /// tagged alike entering a pickup is one entry, not three; its untagged sensor round the rotor is an entry of its
    /// own, so a handler that looks for the hull's tag hears a hull collider whichever of them crossed first.
    /// </summary>
    private readonly record struct SidePair(object Receiver, object Other, string OtherTag);

    private static object SideOf(Collider collider) => (object?)collider.AttachedRigidbody ?? collider;

    private static SidePair Sides(Collider receiver, Collider other) => new(SideOf(receiver), SideOf(other), other.Owner.Tag);

    /// <summary>
    /// After the step: every trigger's exact box is queried in the tree, each candidate is tested for a real overlap,
    /// and pairs that did not overlap after the previous step are entries. Colliders out of the world drop out of the
    /// set, so leaving while inactive is silent and coming back is a new entry. As with Unity, a pair needs a rigid
    /// body on at least one side, and colliders of one body never trigger each other. Entries are told per side
    /// (see <see cref="SidePair"/>): a body whose other collider was already inside hears nothing new.
    /// </summary>
    private void FindTriggerEntries()
    {
        (_overlaps, _previousOverlaps) = (_previousOverlaps, _overlaps);
        _overlaps.Clear();
        (_sideOverlaps, _previousSideOverlaps) = (_previousSideOverlaps, _sideOverlaps);
        _sideOverlaps.Clear();
        foreach (var trigger in _colliders)
        {
            if (!trigger.IsTrigger || trigger.Shape is not { } shape || trigger.Body is not { } body) continue;
            var jitter = body.Jitter;
            shape.CalculateBoundingBox(jitter.Orientation, jitter.Position, out var box);
            _candidates.Clear();
            _world.DynamicTree.Query(_candidates, box);
            foreach (var candidate in _candidates)
            {
                if (candidate is not ColliderShape other || other.RigidBody == jitter) continue;
                var otherCollider = other.Collider;
                if (otherCollider.Body is not { } otherBody || (body.IsStatic && otherBody.IsStatic)) continue;
                if (otherCollider.IsTrigger && otherCollider.Serial < trigger.Serial) continue;
                var otherJitter = other.RigidBody;
                if (!NarrowPhase.Overlap(shape, other, jitter.Orientation, otherJitter.Orientation, jitter.Position, otherJitter.Position)) continue;
                var pair = new ColliderPair(trigger, otherCollider);
                if (_overlaps.Add(pair) && !_previousOverlaps.Contains(pair)) _entries.Add(pair);
                _sideOverlaps.Add(Sides(trigger, otherCollider));
                _sideOverlaps.Add(Sides(otherCollider, trigger));
            }
        }
    }
}
