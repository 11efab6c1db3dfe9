/*
 * The light's view of the scene is rendered to a depth texture that the lit shader later samples.
 * EndPass calls RenderShadowMap before DrawScene, and only for a positive map size.
 * EnsureShadowMap keeps one framebuffer across passes and rebuilds it when the size changes, while
 * ReleaseShadowMap serves both that rebuild and Dispose.
 */
using System.Numerics;
using Raylib_cs;
using SkyLance.Engine.Rendering;

namespace SkyLance.Desktop.Rendering;

public sealed unsafe partial class RaylibRenderBackend
{
    private RenderTexture2D _shadowTarget;
    private Texture2D _shadowDepth;
    /// <summary>
    /// Side of the current map in texels; zero means there is none.
    /// </summary>
    private int _shadowSize;

    /// <summary>The matrices of one batch that the light's box holds, gathered for one instanced call.</summary>
    private Matrix4x4[] _casters = [];

    /// <summary>
    /// Renders the pass's batches from the light into a depth-only framebuffer that covers the shadow distance in
    /// front of the camera, and returns the light's view-projection (raylib layout) for the lit shader.
    /// </summary>
    private Matrix4x4 RenderShadowMap()
    {
        var lighting = _pass.Lighting;
        EnsureShadowMap(lighting.ShadowMapSize);
        var range = MathF.Max(lighting.ShadowDistance, 1f);
        var forward = Vector3.Transform(Vector3.UnitZ, _pass.Rotation);
        // The box reaches range to each side of a point half the range ahead. With range 40 and
        // the light at right angles to the view, it covers from 20 behind the camera to 60 in
        // front.
        var centre = ZMirror.Point(_pass.Position + forward * (range * 0.5f));
        var direction = ZMirror.Point(Vector3.Normalize(lighting.LightDirection));
        var eye = centre - direction * (range * 2f);
        // A nearly vertical light would be parallel to the Y axis and leave the view matrix
        // without a sideways direction, so Z serves as up.
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;

        Raylib.BeginTextureMode(_shadowTarget);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        Raylib.BeginMode3D(new Camera3D(eye, centre, up, 45f, CameraProjection.Orthographic));
        var box = new ShadowCasterBox(eye, centre, up, range);
        var view = Raymath.MatrixLookAt(eye, centre, up);
        var projection = Raymath.MatrixOrtho(-range, range, -range, range, ShadowCasterBox.Near, box.Far);
        // Replaces the matrices BeginMode3D made, so drawing, the caster test and the returned
        // matrix share one box.
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        for (var i = 0; i < _batchCount; i++)
        {
            var batch = _batches[i];
            var count = 0;
            for (var m = batch.Start; m < batch.Start + batch.Count; m++)
                if (box.Holds(_bounds[m])) _casters[count++] = _matrices[m];
            if (count == 0) continue;
            fixed (Matrix4x4* matrices = _casters)
                Raylib.DrawMeshInstanced(_meshes[(int)batch.Mesh], _depthMaterial, matrices, count);
            DrawCalls++;
        }
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        // View first, then projection, as in the draw above.
        return Raymath.MatrixMultiply(view, projection);
    }

    /// <summary>A framebuffer with only a depth texture, remade when the quality level changes its size.</summary>
    private void EnsureShadowMap(int size)
    {
        if (_shadowSize == size) return;
        ReleaseShadowMap();
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        // False asks for a texture rather than a renderbuffer, because the lit shader has to
        // sample it.
        var depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        _shadowDepth = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        // There is no colour texture, but its width and height are filled in because
        // BeginTextureMode takes the viewport from them.
        _shadowTarget = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Width = size, Height = size, Mipmaps = 1 },
            Depth = _shadowDepth,
        };
        _shadowSize = size;
    }

    private void ReleaseShadowMap()
    {
        if (_shadowSize == 0) return;
        Rlgl.UnloadFramebuffer(_shadowTarget.Id);
        Rlgl.UnloadTexture(_shadowDepth.Id);
        _shadowSize = 0;
    }
}
