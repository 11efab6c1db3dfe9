using SkyLance.Engine.Core;

namespace SkyLance.Engine.Physics;

public sealed partial class Rigidbody
{
    private PhysicsBody? _parked;

    protected internal override void OnActivated()
    {
        World ??= Host.GetModule<PhysicsWorld>();
        if (World == null) return;
        Body = _parked is { } kept && World.ResumeBody(kept) ? kept : World.AddBody(this);
        _parked = null;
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
        if (IsAlive)
        {
            Park();
            return;
        }
        World!.RemoveBody(Body);
        Body = null;
        Forget();
    }

    protected internal override void OnRemoved()
    {
        if (_parked == null) return;
        World!.DropParked(_parked);
        _parked = null;
    }

    /// <summary>
    /// Out of play with its object but not destroyed: the body is kept, shapes and all, so a pooled projectile or
    /// effect switched on again allocates nothing. Its colliders may get here first, as they leave the world.
    /// </summary>
    internal void Park()
    {
        if (Body == null) return;
        World!.ParkBody(Body);
        _parked = Body;
        Body = null;
        Forget();
    }

    private void Forget()
    {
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
