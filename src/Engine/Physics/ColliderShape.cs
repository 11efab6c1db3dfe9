using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace SkyLance.Engine.Physics;

/// <summary>
/// A collider's volume placed in its body's frame. Every collider gets one, even at the body's origin, so a child
/// that moves relative to its body only changes <see cref="TransformedShape.Translation"/> in place: the shape keeps
/// its id and Jitter2 keeps its contacts (no false contact-begin).
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, RigidBodyShape volume) : base(volume, JVector.Zero) => Collider = collider;

    public Collider Collider { get; }

    /// <summary>Exact world box for the body's current pose (the tree's boxes are padded and may lag a step).</summary>
    public Bounds WorldBounds()
    {
        var body = RigidBody;
        CalculateBoundingBox(body.Orientation, body.Position, out var box);
        return new Bounds(box.Min.ToNumerics(), box.Max.ToNumerics());
    }

    public void Place(Vector3 translation, Quaternion rotation)
    {
        Translation = translation.ToJitter();
        Transformation = JMatrix.CreateFromQuaternion(rotation.ToJitter());
    }
}
