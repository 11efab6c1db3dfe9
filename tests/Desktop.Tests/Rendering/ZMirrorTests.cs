/*
 * Checks that ZMirror turns engine transforms and cameras into ones that raylib draws as the same
 * picture with Z negated. The mesh tests push points through the raylib model with ColumnTransform
 * and compare them with the mirrored engine result or with fixed points. The camera test rebuilds
 * the right-hand direction from the eye, target and up that ZMirror.Camera returns.
 */
using System.Numerics;
using SkyLance.Desktop.Rendering;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Desktop.Tests.Rendering;

/// <summary>The left-to-right-handed boundary, checked without a window: it is plain matrix math.</summary>
public sealed class ZMirrorTests
{
    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        { new Vector3(1f, 2f, 3f), Vector3.Zero, Vector3.One },
        { new Vector3(-4f, 0.5f, 10f), new Vector3(0f, 90f, 0f), new Vector3(2f, 1f, 1f) },
        { new Vector3(0f, -3f, -7f), new Vector3(30f, 45f, 10f), new Vector3(1f, 3f, 0.5f) },
    };

    /// <summary>Raylib draws a mesh vertex v as (raylib model) · v; that must land on the engine's world point, mirrored.</summary>
    [Theory]
    [MemberData(nameof(Poses))]
    public void A_vertex_drawn_by_raylib_lands_on_the_mirrored_engine_point(Vector3 position, Vector3 euler, Vector3 scale)
    {
        // System.Numerics multiplies row vectors, so the leftmost matrix acts first: scale, then
        // rotation, then translation.
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(euler)) * Matrix4x4.CreateTranslation(position);
        var model = ZMirror.ToRaylibModel(PrimitiveMesh.Box, world);
        foreach (var local in new[] { new Vector3(0.5f, 0.5f, 0.5f), new Vector3(-0.5f, 0.2f, 0.4f), new Vector3(0f, 0f, -0.5f) })
        {
            var expected = ZMirror.Point(Vector3.Transform(local, world));
            var raylibVertex = ZMirror.Point(local);
            var drawn = ColumnTransform(model, raylibVertex);
            Assert.True(Vector3.Distance(expected, drawn) < 1e-4f, $"{local}: expected {expected}, drawn {drawn}");
        }
        // A mirror before and after the world matrix flips the sign twice, so it must come out
        // unchanged; a single flip would turn the triangles' winding round.
        Assert.Equal(MathF.Sign(world.GetDeterminant()), MathF.Sign(model.GetDeterminant()));
    }

    [Theory]
    [InlineData(PrimitiveMesh.Cylinder)]
    [InlineData(PrimitiveMesh.Cone)]
    public void Standing_meshes_are_centred_on_their_object(PrimitiveMesh mesh)
    {
        var model = ZMirror.ToRaylibModel(mesh, Matrix4x4.CreateTranslation(0f, 5f, 0f));
        // Mesh heights 0 to 1 must land on 4.5 to 5.5, half a unit either side of the object at 5.
        Assert.Equal(new Vector3(0f, 4.5f, 0f), ColumnTransform(model, Vector3.Zero));
        Assert.Equal(new Vector3(0f, 5.5f, 0f), ColumnTransform(model, Vector3.UnitY));
    }

    [Fact]
    public void A_camera_keeps_right_on_the_right()
    {
        var rotation = Euler.ToQuaternion(new Vector3(0f, 30f, 0f));
        var (eye, target, up) = ZMirror.Camera(new Vector3(1f, 2f, 3f), rotation);
        Assert.Equal(new Vector3(1f, 2f, -3f), eye);
        var forward = Vector3.Normalize(target - eye);
        // The cross product is compared without normalizing, so up must be a unit vector at right
        // angles to forward.
        var right = Vector3.Cross(forward, up);
        var engineRight = Vector3.Transform(Vector3.UnitX, rotation);
        Assert.True(Vector3.Distance(ZMirror.Point(engineRight), right) < 1e-5f, "raylib's camera right must be the engine's right, mirrored");
    }

    /// <summary>
    /// Treats v as a column, with the translation in M14, M24 and M34, where Vector3.Transform
    /// would read it from M41 to M43.
    /// </summary>
    private static Vector3 ColumnTransform(Matrix4x4 m, Vector3 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z + m.M14,
        m.M21 * v.X + m.M22 * v.Y + m.M23 * v.Z + m.M24,
        m.M31 * v.X + m.M32 * v.Y + m.M33 * v.Z + m.M34);
}
