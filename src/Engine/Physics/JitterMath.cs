using System.Numerics;
using Jitter2.LinearMath;

namespace SkyLance.Engine.Physics;

/// <summary>Conversions between System.Numerics and Jitter2 types; both use the same handedness and rotation convention.</summary>
internal static class JitterMath
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>A size or scale component kept away from zero, since Jitter2 rejects degenerate shapes.</summary>
    public static float Positive(float value) => MathF.Max(MathF.Abs(value), 1e-4f);
}
