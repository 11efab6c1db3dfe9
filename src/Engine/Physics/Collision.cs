using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Physics;

/// <summary>
/// A contact that began in the last physics step, as seen by one side. A value: a handler may keep it, but the
/// objects it names may be destroyed later (check <see cref="Component.IsAlive"/>).
/// </summary>
public readonly struct Collision
{
    internal Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other side's collider; <c>Collider.Owner</c> is the object that carries it.</summary>
    public Collider Collider { get; }

    /// <summary>The other side's body (null when it is static); <c>Rigidbody?.Owner</c> may be an ancestor of the collider's object.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The object the other side is moved by: its body's object, or the collider's own object when static.</summary>
    public SceneObject Object => Rigidbody?.Owner ?? Collider.Owner;

    /// <summary>A world point of the contact.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit contact normal, pointing from the other side towards the receiver.</summary>
    public Vector3 Normal { get; }

    /// <summary>The other side's linear velocity minus the receiver's, just before the contact was solved.</summary>
    public Vector3 RelativeVelocity { get; }
}
