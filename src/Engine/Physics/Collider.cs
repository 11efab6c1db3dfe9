using System.Numerics;
using Jitter2.Collision.Shapes;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Physics;

/// <summary>
/// A collision volume on a scene object. It belongs to the nearest <see cref="Rigidbody"/> on its object or above it
/// (several colliders there form one compound body); with no body above it, it is static. It uses its object's
/// <see cref="SceneObject.Layer"/> and <see cref="Transform.LossyScale"/>. Only colliders on objects active in the
/// hierarchy, and enabled, are in the physics world. Changes take effect at the next physics step or query.
/// On a host without a <see cref="PhysicsWorld"/> a collider does nothing.
/// </summary>
public abstract class Collider : Component
{
    private bool _enabled = true;
    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>A disabled collider is out of the world: it neither collides, triggers nor shows up in queries.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            World?.RefreshMembership(this);
        }
    }

    /// <summary>A trigger reports overlaps (<see cref="Behaviour.OnTriggerEnter"/>) but never pushes, and adds no mass.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Body?.MarkShapesDirty();
        }
    }

    /// <summary>Centre of the volume in the object's local space (scaled with the object). Moving it keeps the shape and its contacts.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (_center == value) return;
            _center = value;
            Body?.MarkShapesDirty();
        }
    }

    /// <summary>The body this collider moves with; null when static or not in the world.</summary>
    public Rigidbody? AttachedRigidbody => Body?.Component;

    /// <summary>World-space box around the volume as the physics world holds it (after the last sync); empty when not in the world.</summary>
    public Bounds Bounds => Shape == null ? default : Shape.WorldBounds();

    internal PhysicsWorld? World { get; private set; }
    internal PhysicsBody? Body { get; set; }
    internal ColliderShape? Shape { get; set; }
    internal bool ShapeDirty { get; set; } = true;
    internal int SyncedVersion { get; set; }
    internal Vector3 SyncedScale { get; set; }

    /// <summary>Where the volume sits in its body's frame, as last placed.</summary>
    internal Vector3 LocalPosition { get; set; }
    internal Quaternion LocalRotation { get; set; } = Quaternion.Identity;
    internal int Slot { get; set; } = -1;
    internal long Serial { get; set; }

    /// <summary>Live, enabled and registered: what the physics world treats as present.</summary>
    internal bool InWorld => Slot >= 0;

    internal bool WantsWorld => IsLive && _enabled;

    /// <summary>A Jitter2 shape of the volume, centred at the origin, for the object's current scale.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>The volume, used to weigh colliders when the centre of mass is found automatically.</summary>
    internal abstract float Volume(Vector3 scale);

    /// <summary>The radius of the largest sphere around the centre that stays inside the volume (for the swept test).</summary>
    internal abstract float InnerRadius(Vector3 scale);

    private protected void SetShapeValue<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        ShapeDirty = true;
        Body?.MarkShapesDirty();
    }

    protected internal override void OnActivated()
    {
        World ??= Host.GetModule<PhysicsWorld>();
        World?.RefreshMembership(this);
    }

    protected internal override void OnDeactivated() => World?.RefreshMembership(this);
}
