using System.Numerics;
using Jitter2.Collision.Shapes;

namespace SkyLance.Engine.Physics;

/// <summary>
/// A capsule along the local Y axis: <see cref="Height"/> is the full length including both caps, so a height below
/// twice the radius gives a sphere. The radius scales with the larger of the X and Z scales, the height with Y.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set => SetShapeValue(ref _radius, value);
    }

    public float Height
    {
        get => _height;
        set => SetShapeValue(ref _height, value);
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (radius, straight) = Scaled(scale);
        return straight > 0 ? new CapsuleShape(radius, straight) : new SphereShape(radius);
    }

    internal override float Volume(Vector3 scale)
    {
        var (r, straight) = Scaled(scale);
        return MathF.PI * r * r * (straight + 4f / 3f * r);
    }

    internal override float InnerRadius(Vector3 scale) => Scaled(scale).Radius;

    private (float Radius, float Straight) Scaled(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        var radius = JitterMath.Positive(_radius * MathF.Max(s.X, s.Z));
        return (radius, MathF.Max(0f, MathF.Abs(_height * s.Y) - 2f * radius));
    }
}
