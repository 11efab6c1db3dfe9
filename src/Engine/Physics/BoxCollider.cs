/*
 * Supplies a box's Jitter2 shape, volume and inner radius from one edge-length vector multiplied
 * per axis by the caller's scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace SkyLance.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (full edge lengths, local axes) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        // Assigning an equal size returns early, so the shape isn't marked dirty.
        set => SetShapeValue(ref _size, value);
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new BoxShape(JitterMath.Positive(_size.X * scale.X), JitterMath.Positive(_size.Y * scale.Y), JitterMath.Positive(_size.Z * scale.Z));

    internal override float Volume(Vector3 scale)
    {
        // Abs keeps the volume positive under a mirrored (negative) scale.
        var s = Vector3.Abs(_size * scale);
        return s.X * s.Y * s.Z;
    }

    internal override float InnerRadius(Vector3 scale)
    {
        var s = Vector3.Abs(_size * scale);
        // Half the shortest edge: 2 × 1 × 4 gives 0.5.
        return 0.5f * MathF.Min(s.X, MathF.Min(s.Y, s.Z));
    }
}
