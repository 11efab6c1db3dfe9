using System.Numerics;

namespace SkyLance.Engine.Physics;

public sealed partial class Rigidbody
{
    private Vector3 _force;
    private Vector3 _acceleration;
    private Vector3 _torque;
    private Vector3 _angularAcceleration;
    private Vector3 _angularImpulse;

    /// <summary>
    /// Steps of gravity Jitter2 still owes (+1) or will add too many (−1): it adds gravity one step late, so a body that
    /// joins the world or switches gravity on would miss a step of it, and one that switches it off would get one more.
    /// Settled in the next step, so the switch takes effect at once and a woken body does not fall straight back asleep.
    /// </summary>
    private int _gravityLag;

    /// <summary>
    /// Pushes the body at its centre of mass. <see cref="ForceMode.Force"/> and <see cref="ForceMode.Acceleration"/>
    /// add up until the next physics step and act over it; impulses and velocity changes act at once.
    /// Ignored by kinematic bodies. Costs a few additions, no allocation.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Acceleration: _acceleration += force; break;
            case ForceMode.Impulse: ChangeVelocity(force / _mass); break;
            case ForceMode.VelocityChange: ChangeVelocity(force); break;
        }
    }

    /// <summary>A force along the object's local axes (see <see cref="AddForce"/>).</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);

    /// <summary>A force at a world point: pushes the centre of mass and turns the body by (point − centre) × force.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(force)) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>
    /// A world torque. <see cref="ForceMode.Force"/> and <see cref="ForceMode.Impulse"/> go through the inertia of the
    /// solid colliders; the other modes change the angular velocity directly.
    /// </summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(torque)) return;
        switch (mode)
        {
            case ForceMode.Force: _torque += torque; break;
            case ForceMode.Acceleration: _angularAcceleration += torque; break;
            case ForceMode.Impulse when Body is { ShapesDirty: false }: ChangeAngularVelocity(Body.AngularVelocityChange(torque)); break;
            case ForceMode.Impulse: _angularImpulse += torque; break;
            case ForceMode.VelocityChange: ChangeAngularVelocity(torque); break;
        }
    }

    /// <summary>A torque about the object's local axes (see <see cref="AddTorque"/>).</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Transform.TransformDirection(torque), mode);

    /// <summary>
    /// A blast at <paramref name="center"/>: pushes the centre of mass away from a point <paramref name="upwardsModifier"/>
    /// below the centre (so a positive modifier lifts), with <paramref name="strength"/> falling off linearly to zero at
    /// <paramref name="radius"/> from the centre; nothing happens beyond it. A radius of zero or less has no fall-off.
    /// </summary>
    public void AddExplosionForce(float strength, Vector3 center, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var target = WorldCenterOfMass;
        var distance = Vector3.Distance(target, center);
        if (radius > 0 && distance > radius) return;
        var falloff = radius > 0 ? 1f - distance / radius : 1f;
        var away = target - (center - Vector3.UnitY * upwardsModifier);
        var length = away.Length();
        var direction = length > 1e-6f ? away / length : Vector3.UnitY;
        AddForce(direction * (strength * falloff), mode);
    }

    /// <summary>Just before the step (after the transform sync): forces added since the last step become velocity.</summary>
    internal void ApplyPendingForces(float dt, Vector3 gravity)
    {
        var body = Body!;
        if (_gravityLag != 0)
        {
            _acceleration += gravity * _gravityLag;
            _gravityLag = 0;
        }
        if (_force == Vector3.Zero && _acceleration == Vector3.Zero && _torque == Vector3.Zero &&
            _angularAcceleration == Vector3.Zero && _angularImpulse == Vector3.Zero) return;
        var jitter = body.Jitter;
        jitter.Velocity = (jitter.Velocity.ToNumerics() + (_force / _mass + _acceleration) * dt).ToJitter();
        var spin = body.AngularVelocityChange(_torque * dt + _angularImpulse) + _angularAcceleration * dt;
        jitter.AngularVelocity = (jitter.AngularVelocity.ToNumerics() + spin).ToJitter();
        jitter.SetActivationState(true);
        ClearPending();
    }

    private void ClearPending()
    {
        _force = _acceleration = _torque = _angularAcceleration = _angularImpulse = Vector3.Zero;
    }

    private void ChangeVelocity(Vector3 change)
    {
        if (Body == null) { _velocity += change; return; }
        Body.Jitter.Velocity = (Body.Jitter.Velocity.ToNumerics() + change).ToJitter();
        Body.Jitter.SetActivationState(true);
    }

    private void ChangeAngularVelocity(Vector3 change)
    {
        if (Body == null) { _angularVelocity += change; return; }
        Body.Jitter.AngularVelocity = (Body.Jitter.AngularVelocity.ToNumerics() + change).ToJitter();
        Body.Jitter.SetActivationState(true);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
