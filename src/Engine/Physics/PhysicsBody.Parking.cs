using Jitter2.Dynamics;

namespace SkyLance.Engine.Physics;

internal sealed partial class PhysicsBody
{
    /// <summary>
    /// Takes the body out of play without dropping it: its shapes leave the broadphase (no contacts, triggers or query
    /// hits; the colliders keep them) and the Jitter2 body is left at rest without gravity, to fall asleep on its own.
    /// Asking Jitter2 to put it to sleep (or making it static) leaves a request behind that sends it back to sleep in
    /// its first step after <see cref="Resume"/>.
    /// </summary>
    public void Park()
    {
        foreach (var collider in Colliders)
            if (collider.Shape != null) Jitter.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
        Jitter.Velocity = default;
        Jitter.AngularVelocity = default;
        Jitter.AffectedByGravity = false;
        IsParked = true;
    }

    /// <summary>
    /// Back in play where the source stands now, with the shapes of the colliders that come back with it; a collider
    /// disabled or moved away meanwhile is let go, and joins wherever it belongs at the next sync. The next sync places
    /// the shapes again, since anything (a child's pose, the centre of mass) may have changed while it was parked.
    /// </summary>
    public void Resume()
    {
        IsParked = false;
        for (var i = Colliders.Count - 1; i >= 0; i--)
        {
            var collider = Colliders[i];
            if (collider.Enabled && collider.WantsLive && collider.Body == this) continue;
            Colliders.RemoveAt(i);
            collider.Shape = null;
            collider.Body = null;
            collider.ShapeDirty = true;
        }
        UpdateMotion();
        PlaceAtSource();
        foreach (var collider in Colliders)
            if (collider.Shape != null) Jitter.AddShape(collider.Shape, MassInertiaUpdateMode.Preserve);
        Jitter.SetActivationState(true);
        ShapesDirty = true;
    }
}
