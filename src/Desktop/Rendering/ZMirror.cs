using System.Numerics;
using SkyLance.Engine.Rendering;

namespace SkyLance.Desktop.Rendering;

/// <summary>
/// The boundary between the engine's left-handed world (+Z forward) and raylib's right-handed one: every
/// position and direction has its Z negated, every model matrix M becomes S·M·S with S = diag(1, 1, −1).
/// Mirroring both the scene and the camera keeps the picture the right way round, and S·M·S keeps the
/// determinant, so triangle winding (and back-face culling) is unchanged. Pure math: safe without a window.
/// </summary>
internal static class ZMirror
{
    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>S·M·S for a row-vector (System.Numerics) matrix: negate the entries that mix Z with X, Y or W.</summary>
    public static Matrix4x4 Mirror(in Matrix4x4 m)
    {
        var r = m;
        r.M13 = -m.M13;
        r.M23 = -m.M23;
        r.M43 = -m.M43;
        r.M31 = -m.M31;
        r.M32 = -m.M32;
        r.M34 = -m.M34;
        return r;
    }

    /// <summary>
    /// The matrix raylib wants for a model drawn with the engine world matrix <paramref name="world"/>: the raylib
    /// mesh moved to the engine's unit-mesh convention, mirrored, and transposed into raylib's column layout.
    /// </summary>
    public static Matrix4x4 ToRaylibModel(PrimitiveMesh mesh, in Matrix4x4 world)
    {
        // raylib's cylinder and cone stand on y = 0; the engine's are centred on their object.
        var local = mesh is PrimitiveMesh.Cylinder or PrimitiveMesh.Cone
            ? Matrix4x4.CreateTranslation(0f, -0.5f, 0f) * world
            : world;
        return Matrix4x4.Transpose(Mirror(local));
    }

    /// <summary>Eye, target and up vectors of a camera in raylib space, from its engine pose.</summary>
    public static (Vector3 Eye, Vector3 Target, Vector3 Up) Camera(Vector3 position, Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        return (Point(position), Point(position + forward), Point(up));
    }
}
