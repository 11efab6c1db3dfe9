using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Physics;

/// <summary>
/// One Jitter2 body and the colliders that make it up: the body of a <see cref="Rigidbody"/> (dynamic or kinematic),
/// or the static body of one collider with no rigid body above it. The Jitter2 body sits at the centre of mass with
/// the source object's world rotation; collider shapes are placed in that frame.
/// </summary>
internal sealed partial class PhysicsBody
{
    private readonly PhysicsWorld _world;

    public PhysicsBody(PhysicsWorld world, Transform source, Rigidbody? component)
    {
        _world = world;
        Source = source;
        Component = component;
        Jitter = world.Jitter.CreateRigidBody();
        Jitter.BeginCollide += OnBeginCollide;
        if (component == null) Jitter.MotionType = MotionType.Static;
        PlaceAtSource();
        RecordVersions();
    }

    public RigidBody Jitter { get; }
    public Transform Source { get; }
    public Rigidbody? Component { get; }
    public List<Collider> Colliders { get; } = new();
    public bool IsStatic => Component == null;
    public bool IsDynamic => Component is { IsKinematic: false };

    /// <summary>Centre of mass relative to the source's position, along the source's (unscaled) world axes.</summary>
    public Vector3 CenterOfMass { get; private set; }

    /// <summary>Smallest inner radius of the solid colliders: how far the swept test keeps the centre from a wall.</summary>
    public float InnerRadius { get; private set; }

    public bool ShapesDirty { get; private set; } = true;
    public int Slot { get; set; } = -1;

    /// <summary>Out of play with its object but kept, shapes and all, so coming back allocates nothing.</summary>
    public bool IsParked { get; private set; }
    private int SyncedVersion { get; set; }

    public void MarkShapesDirty() => ShapesDirty = true;

    public void AddCollider(Collider collider)
    {
        Colliders.Add(collider);
        collider.Body = this;
        collider.ShapeDirty = true;
        ShapesDirty = true;
    }

    public void RemoveCollider(Collider collider)
    {
        Colliders.Remove(collider);
        if (collider.Shape != null && !IsParked) Jitter.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
        collider.Shape = null;
        collider.Body = null;
        collider.ShapeDirty = true;
        ShapesDirty = true;
    }

    /// <summary>The Jitter2 body is being dropped with its shapes; the colliders will be placed again on the next sync.</summary>
    public void ReleaseColliders()
    {
        foreach (var collider in Colliders)
        {
            collider.Shape = null;
            collider.Body = null;
            collider.ShapeDirty = true;
        }
        Colliders.Clear();
    }

    /// <summary>
    /// Before a step or a query: a moved source teleports the body; a scaled object, a child collider moved relative
    /// to the body, or a changed collider rebuilds the shapes.
    /// </summary>
    public void SyncFromTransform()
    {
        var moved = Source.Version != SyncedVersion;
        foreach (var collider in Colliders)
        {
            if (collider.Transform.Version == collider.SyncedVersion) continue;
            if (collider.Transform.LossyScale != collider.SyncedScale) collider.ShapeDirty = true;
            else if (collider.Owner != Source.Owner && RelativePose(collider) != (collider.LocalPosition, collider.LocalRotation)) ShapesDirty = true;
            if (collider.ShapeDirty) ShapesDirty = true;
            if (_world.FindBody(collider.Owner) != (IsStatic ? null : this)) _world.MarkTopologyDirty();
        }
        if (ShapesDirty) Refresh();
        else if (moved)
        {
            PlaceAtSource();
            if (!IsStatic) Jitter.SetActivationState(true);
        }
        RecordVersions();
    }

    /// <summary>After a step: the body's pose goes back to the source object, and its new version counts as seen.</summary>
    public void WriteBack()
    {
        var rotation = Jitter.Orientation.ToNumerics();
        Source.SetPositionAndRotation(Jitter.Position.ToNumerics() - Vector3.Transform(CenterOfMass, rotation), rotation);
        RecordVersions();
    }

    public void PlaceAtSource()
    {
        var rotation = Source.Rotation;
        Jitter.Orientation = rotation.ToJitter();
        Jitter.Position = (Source.Position + Vector3.Transform(CenterOfMass, rotation)).ToJitter();
    }

    /// <summary>The change of world angular velocity that a world angular impulse gives, through the body's inertia.</summary>
    public Vector3 AngularVelocityChange(Vector3 angularImpulse)
    {
        if (!IsDynamic || angularImpulse == Vector3.Zero) return Vector3.Zero;
        var orientation = Jitter.Orientation;
        var local = JVector.ConjugatedTransform(angularImpulse.ToJitter(), orientation);
        var inverseInertia = Jitter.InverseInertia;
        var spin = JVector.Transform(local, inverseInertia);
        return JVector.Transform(spin, orientation).ToNumerics();
    }

    private void RecordVersions()
    {
        SyncedVersion = Source.Version;
        foreach (var collider in Colliders) collider.SyncedVersion = collider.Transform.Version;
    }

    private void OnBeginCollide(Arbiter arbiter)
    {
        // Jitter2 raises the event on both bodies; only the first one records it, so each contact is seen once.
        if (arbiter.Body1 == Jitter) _world.RecordContact(arbiter);
    }
}
