/*
 * Gives a sphere its Jitter2 shape, volume and inner radius, all derived from one scaled radius so
 * the three agree for the same scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace SkyLance.Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Collider.Center"/>; a non-uniform scale uses its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => SetShapeValue(ref _radius, value);
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => new SphereShape(ScaledRadius(scale));

    internal override float Volume(Vector3 scale)
    {
        var r = ScaledRadius(scale);
        return 4f / 3f * MathF.PI * r * r * r;
    }

    internal override float InnerRadius(Vector3 scale) => ScaledRadius(scale);

    /// <summary>
    /// Absolute values let a mirrored axis count by its size: radius 0.5 at scale (1, −3, 2) gives
    /// 0.5 × 3 = 1.5.
    /// </summary>
    private float ScaledRadius(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return JitterMath.Positive(_radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
