/*
 * Joins the object to the physics world on activation, copying the stored settings and velocities
 * into a new body, and on deactivation removes that body and clears motion, targets and pending
 * forces.
 */
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Physics;

public sealed partial class Rigidbody
{
    protected internal override void OnActivated()
    {
        World ??= Host.GetModule<PhysicsWorld>();
        if (World == null) return;
        Body = World.AddBody(this);
        Body.Jitter.AffectedByGravity = _useGravity;
        ApplyDamping();
        Body.UpdateMotion();
        if (!_isKinematic)
        {
            Body.Jitter.Velocity = _velocity.ToJitter();
            Body.Jitter.AngularVelocity = _angularVelocity.ToJitter();
            _gravityLag = _useGravity ? 1 : 0;
        }
    }

    protected internal override void OnDeactivated()
    {
        if (Body == null) return;
        World!.RemoveBody(Body);
        Body = null;
        _velocity = default;
        _angularVelocity = default;
        _moveTarget = null;
        _rotateTarget = null;
        _gravityLag = 0;
        ClearPending();
    }

    private void ApplyDamping()
    {
        if (Body == null) return;
        var dt = GameTime.FixedStep;
        // Clamping keeps a step from removing more than the whole velocity: a drag of 80 over 0.02
        // s gives 1.6, stored as 1.
        Body.Jitter.Damping = (Math.Clamp(_drag * dt, 0f, 1f), Math.Clamp(_angularDrag * dt, 0f, 1f));
    }
}
