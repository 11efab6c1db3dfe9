using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Physics;

/// <summary>
/// Makes its object (and the colliders on it and its children without their own body) move under physics.
/// The body is in the world while the object is active in the hierarchy; switched off, it is kept out of the world, and
/// it comes back at rest, where its object stands, without being built again.
/// Values set before the body exists (in a build, or in Awake) are applied when it joins the world.
/// After each physics step a dynamic body writes its pose to the transform; setting the transform teleports it.
/// On a host without a <see cref="PhysicsWorld"/> the component only stores its values and nothing moves.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _drag;
    private float _angularDrag = 0.05f;
    private Vector3? _centerOfMass;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    internal PhysicsBody? Body { get; private set; }
    private PhysicsWorld? World { get; set; }

    /// <summary>Mass in kilograms (at least 1e-6); the inertia follows the shape of the solid colliders.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = float.IsFinite(value) ? MathF.Max(value, 1e-6f) : 1f;
            Body?.UpdateMotion();
        }
    }

    /// <summary>A kinematic body ignores forces and gravity; it follows its transform, <see cref="MovePosition"/> and <see cref="MoveRotation"/>, and pushes dynamic bodies.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body == null) return;
            Body.Jitter.Velocity = default;
            Body.Jitter.AngularVelocity = default;
            Body.UpdateMotion();
            Body.Jitter.SetActivationState(true);
            _gravityLag = !value && _useGravity ? 1 : 0;
        }
    }

    /// <summary>Whether the world's gravity pulls the body, from the next physics step on.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            if (_useGravity == value) return;
            _useGravity = value;
            if (Body == null) return;
            _gravityLag += value ? 1 : -1;
            Body.Jitter.AffectedByGravity = value;
            Body.Jitter.SetActivationState(true);
        }
    }

    /// <summary>Linear damping per second: each step keeps (1 − Drag·dt) of the velocity.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>Angular damping per second, like <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>Centre of mass in the object's local space; null (the default) puts it at the volume centre of the solid colliders.</summary>
    public Vector3? CenterOfMass
    {
        get => _centerOfMass;
        set { _centerOfMass = value; Body?.MarkShapesDirty(); }
    }

    /// <summary>
    /// A small fast dynamic body (bullet, missile): after each step a ray along its centre's path stops it at the first
    /// solid surface, so it cannot pass a thin wall. Costs one tree ray cast per step; kinematic bodies ignore it.
    /// </summary>
    public bool IsFast { get; set; }

    /// <summary>World linear velocity in units per second.</summary>
    public Vector3 Velocity
    {
        get => Body?.Jitter.Velocity.ToNumerics() ?? _velocity;
        set
        {
            _velocity = value;
            if (Body is not { IsDynamic: true }) return;
            Body.Jitter.Velocity = value.ToJitter();
            Body.Jitter.SetActivationState(true);
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.Jitter.AngularVelocity.ToNumerics() ?? _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body is not { IsDynamic: true }) return;
            Body.Jitter.AngularVelocity = value.ToJitter();
            Body.Jitter.SetActivationState(true);
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Body is { } body
        ? Transform.Position + Vector3.Transform(body.CenterOfMass, Transform.Rotation)
        : Transform.TransformPoint(_centerOfMass ?? Vector3.Zero);

    /// <summary>True while the physics world has put the body to sleep (it rests and costs almost nothing).</summary>
    public bool IsSleeping => Body is { } body && !body.IsStatic && !body.Jitter.IsActive;

    public void WakeUp() => Body?.Jitter.SetActivationState(true);
}
