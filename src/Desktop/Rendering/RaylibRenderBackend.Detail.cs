using System.Numerics;
using Raylib_cs;
using SkyLance.Engine.Rendering;

namespace SkyLance.Desktop.Rendering;

/// <summary>
/// Spheres that show small are drawn from a coarse mesh. The full sphere has 768 triangles and a software
/// rasteriser shades every vertex of every instance however few pixels it covers; the coarse one's 12-sided
/// outline is within half a pixel of a circle up to a radius of <see cref="DetailedRadiusPixels"/>.
/// </summary>
public sealed unsafe partial class RaylibRenderBackend
{
    internal const float DetailedRadiusPixels = 16f;
    private Mesh _coarseSphere;

    internal static Mesh CoarseSphere() => MeshIndexing.Indexed(Raylib.GenMeshSphere(0.5f, 8, 12));

    /// <summary>Pixels a unit of size at a distance of one spans in the viewport (at any distance, for an orthographic camera).</summary>
    internal static float FocalPixels(in CameraPass pass, PixelRect viewport) => pass.Orthographic
        ? viewport.Height * 0.5f / MathF.Max(pass.OrthographicSize, 1e-3f)
        : viewport.Height * 0.5f / MathF.Tan(pass.FieldOfView * (MathF.PI / 360f));

    /// <summary>Draws a batch of spheres: those that show large in full, the rest coarse. Order within a batch does not matter to an opaque pass.</summary>
    private void DrawSpheres(in PendingBatch batch, Vector3 eye, float focalPixels)
    {
        var detailed = batch.Start;
        var end = batch.Start + batch.Count;
        for (var i = batch.Start; i < end; i++)
        {
            var bounds = _bounds[i];
            var distance = _pass.Orthographic ? 1f : Vector3.Distance(eye, new Vector3(bounds.X, bounds.Y, bounds.Z)) - bounds.W;
            if (bounds.W * focalPixels < DetailedRadiusPixels * distance) continue;
            (_matrices[i], _matrices[detailed]) = (_matrices[detailed], _matrices[i]);
            (_bounds[i], _bounds[detailed]) = (_bounds[detailed], _bounds[i]);
            detailed++;
        }
        DrawInstances(_meshes[(int)PrimitiveMesh.Sphere], batch.Start, detailed - batch.Start);
        DrawInstances(_coarseSphere, detailed, end - detailed);
    }

    private void DrawInstances(Mesh mesh, int start, int count)
    {
        if (count == 0) return;
        fixed (Matrix4x4* matrices = &_matrices[start])
            Raylib.DrawMeshInstanced(mesh, _litMaterial, matrices, count);
        DrawCalls++;
    }
}
