/*
 * Turns the recorded pass into draw calls. DrawScene chooses where to draw (a camera target, the
 * off-screen screen buffer or the window itself), confines drawing to the viewport, clears it, and
 * draws sky, opaque batches and particles in that order before it restores the viewport. It reads
 * the pass and batches recorded since BeginPass. With shadows on, RenderShadowMap must have run
 * first, because DrawOpaque samples the depth map and uses the size it leaves behind.
 */
using System.Numerics;
using Raylib_cs;
using SkyLance.Engine.Rendering;

namespace SkyLance.Desktop.Rendering;

public sealed unsafe partial class RaylibRenderBackend
{
    /// <summary>Draws the recorded pass into its target and viewport; 2D state is back as it was on return.</summary>
    private void DrawScene(bool shadows, in Matrix4x4 lightViewProjection)
    {
        var target = _pass.Target;
        var targetHeight = Raylib.GetRenderHeight();
        var targetWidth = Raylib.GetRenderWidth();
        // Render scale applies to screen passes alone, and a value outside 0 to 1 (0, negative,
        // NaN or 1.5) counts as 1.
        var scale = target == null && _pass.RenderScale is > 0f and < 1f ? _pass.RenderScale : 1f;
        // A reduced scale needs the buffer even without FXAA, since EndFrame is what stretches the
        // small picture over the window.
        var smoothed = target == null && (_pass.AntiAliasing == AntiAliasing.Fxaa || scale < 1f);
        var viewport = _pass.Viewport;
        if (target != null)
        {
            Raylib.BeginTextureMode(TargetFor(target));
            targetWidth = target.Width;
            targetHeight = target.Height;
        }
        else if (smoothed)
        {
            targetWidth = Scaled(targetWidth, scale);
            targetHeight = Scaled(targetHeight, scale);
            BeginScreenBuffer(targetWidth, targetHeight);
            viewport = Scaled(viewport, scale);
        }
        // Flushes 2D shapes still waiting in raylib's batch, which would otherwise be drawn later
        // under this pass's viewport and scissor.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        // A clear ignores the viewport but obeys the scissor, so without this Clear would wipe the
        // areas of other cameras on the same target.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Clear();

        var (eye, look, up) = ZMirror.Camera(_pass.Position, _pass.Rotation);
        var camera = new Camera3D(eye, look, up, _pass.FieldOfView,
            _pass.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective);
        Raylib.BeginMode3D(camera);
        // BeginMode3D has just loaded matrices with raylib's own aspect and clip planes. These two
        // calls replace them with the pass's, so they must come after it and before the first
        // draw.
        Rlgl.SetMatrixProjection(Projection(_pass, viewport));
        Rlgl.SetMatrixModelView(Raymath.MatrixLookAt(eye, look, up));
        // Drawn first and without depth writes, so whatever follows covers it.
        if (_pass.ClearFlags == CameraClearFlags.Skybox && _pass.Sky != null) DrawSky(_pass.Sky, eye);
        DrawOpaque(eye, FocalPixels(_pass, viewport), shadows, lightViewProjection);
        DrawParticleSets(_pass.Rotation);
        Raylib.EndMode3D();

        // Comes after EndMode3D, which flushes what is still batched while the scissor and
        // viewport are in force.
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
        if (target != null || smoothed) Raylib.EndTextureMode();
    }

    /// <summary>
    /// Never below one pixel: 1 at a scale of 0.25 rounds to 0 and becomes 1, so a buffer cannot
    /// have an empty side.
    /// </summary>
    private static int Scaled(int pixels, float scale) => Math.Max(1, (int)MathF.Round(pixels * scale));

    /// <summary>
    /// Scales the two edges and subtracts, rather than scaling the width, so that neighbouring
    /// viewports still meet. At 0.5, a 101 pixel screen split into 51 and 50 gives 0 to 26 and 26
    /// to 50, matching the buffer's 50; widths rounded on their own would be 26 and 25, one too
    /// many.
    /// </summary>
    private static PixelRect Scaled(PixelRect rect, float scale)
    {
        if (scale >= 1f) return rect;
        var x = (int)MathF.Round(rect.X * scale);
        var y = (int)MathF.Round(rect.Y * scale);
        return new PixelRect(x, y, Math.Max(1, Scaled(rect.X + rect.Width, scale) - x), Math.Max(1, Scaled(rect.Y + rect.Height, scale) - y));
    }

    private void Clear()
    {
        if (_pass.ClearFlags == CameraClearFlags.DepthOnly)
        {
            // glClear honours the colour mask, so this clears depth alone and keeps the earlier cameras' picture.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
            return;
        }
        // A skybox pass without a sky material falls back to the plain clear colour.
        // ClearBackground clears depth along with colour.
        var colour = _pass.ClearFlags == CameraClearFlags.Skybox && _pass.Sky != null ? _pass.Sky.HorizonColor : _pass.ClearColor;
        Raylib.ClearBackground(ToRaylib(colour));
    }

    /// <summary>
    /// Uses the viewport's aspect, not the window's, so split views are not stretched; a height of
    /// 0 counts as 1 to avoid dividing by zero. OrthographicSize is half the visible height: size 5
    /// in a 1600 by 900 viewport shows 10 units by about 17.8. The perspective field of view is
    /// vertical and given in degrees.
    /// </summary>
    private static Matrix4x4 Projection(in CameraPass pass, PixelRect viewport)
    {
        var aspect = viewport.Width / (double)Math.Max(1, viewport.Height);
        if (pass.Orthographic)
        {
            double top = pass.OrthographicSize, right = pass.OrthographicSize * aspect;
            return Raymath.MatrixOrtho(-right, right, -top, top, pass.Near, pass.Far);
        }
        return Raymath.MatrixPerspective(pass.FieldOfView * (Math.PI / 180.0), aspect, pass.Near, pass.Far);
    }

    private void DrawSky(SkyMaterial sky, Vector3 eye)
    {
        SetVector(_skyShader, _sky.Zenith, sky.ZenithColor);
        SetVector(_skyShader, _sky.Horizon, sky.HorizonColor);
        SetVector(_skyShader, _sky.Ground, sky.GroundColor);
        SetVector(_skyShader, _sky.SunColor, sky.SunColor);
        // Normalizing a zero vector would give NaN, so a missing sun direction becomes straight
        // up.
        var sunDirection = sky.SunDirection.LengthSquared() > 0f ? Vector3.Normalize(sky.SunDirection) : Vector3.UnitY;
        Raylib.SetShaderValue(_skyShader, _sky.SunDir, ZMirror.Point(sunDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_skyShader, _sky.SunSize, sky.SunSize, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_skyShader, _sky.StarDensity, sky.StarDensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_skyShader, _sky.Time, (float)Raylib.GetTime(), ShaderUniformDataType.Float);
        var lighting = _pass.Lighting;
        var haze = new Vector4(lighting.FogColor.R, lighting.FogColor.G, lighting.FogColor.B, lighting.Fog ? 0.8f : 0f);
        Raylib.SetShaderValue(_skyShader, _sky.FogColorAmount, haze, ShaderUniformDataType.Vec4);
        // Halfway between the clip planes: always inside the far plane and outside the near one.
        var radius = (_pass.Near + _pass.Far) * 0.5f;
        Rlgl.DisableDepthMask();
        // The camera sits inside the sphere and sees the back of its faces, which culling would
        // remove.
        Rlgl.DisableBackfaceCulling();
        // Scale comes before translation, so the sphere stays centred on the eye. The transpose
        // turns System.Numerics' row-vector layout into the one raylib reads.
        Raylib.DrawMesh(_skyMesh, _skyMaterial, Matrix4x4.Transpose(Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(eye)));
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawOpaque(Vector3 eye, float focalPixels, bool shadows, in Matrix4x4 lightViewProjection)
    {
        // Skips the uniforms too; DrawScene still goes on to the particles.
        if (_batchCount == 0) return;
        var lighting = _pass.Lighting;
        Raylib.SetShaderValue(_litShader, _lit.ViewPos, eye, ShaderUniformDataType.Vec3);
        // No direction given means light from straight above, again to keep NaN out of the shader.
        var direction = lighting.LightDirection.LengthSquared() > 0f ? Vector3.Normalize(lighting.LightDirection) : -Vector3.UnitY;
        Raylib.SetShaderValue(_litShader, _lit.LightDir, ZMirror.Point(direction), ShaderUniformDataType.Vec3);
        var intensity = lighting.LightIntensity;
        var lightColour = new Vector3(lighting.LightColor.R, lighting.LightColor.G, lighting.LightColor.B) * intensity;
        Raylib.SetShaderValue(_litShader, _lit.LightColor, lightColour, ShaderUniformDataType.Vec3);
        SetVector(_litShader, _lit.Ambient, lighting.Ambient);
        // 0 is no fog, 1 linear, 2 any other mode; the numbers must agree with the lit shader's
        // source.
        var fogMode = !lighting.Fog ? 0 : lighting.FogMode == FogMode.Linear ? 1 : 2;
        Raylib.SetShaderValue(_litShader, _lit.FogMode, fogMode, ShaderUniformDataType.Int);
        SetVector(_litShader, _lit.FogColor, lighting.FogColor);
        Raylib.SetShaderValue(_litShader, _lit.FogParams, new Vector3(lighting.FogStart, lighting.FogEnd, lighting.FogDensity), ShaderUniformDataType.Vec3);
        var shadowMode = LitShaderSource.ShadowMode(shadows, lighting);
        Raylib.SetShaderValue(_litShader, _lit.ShadowMode, shadowMode, ShaderUniformDataType.Int);
        if (shadows)
        {
            Raylib.SetShaderValueMatrix(_litShader, _lit.LightVP, lightViewProjection);
            Raylib.SetShaderValue(_litShader, _lit.ShadowTexel, 1f / _shadowSize, ShaderUniformDataType.Float);
            // World size of one shadow texel, with distances below 1 counted as 1. A distance of
            // 50 on a 2048 map gives 100 / 2048, about 0.049, and so an offset of about 0.122. The
            // size is above 0 here because EndPass turns shadows on only for a positive map size.
            var texelInWorld = 2f * MathF.Max(lighting.ShadowDistance, 1f) / _shadowSize;
            Raylib.SetShaderValue(_litShader, _lit.ShadowOffset, texelInWorld * 2.5f, ShaderUniformDataType.Float);
        }
        _litMaterial.Maps[(int)MaterialMapIndex.Occlusion].Texture = shadows ? _shadowDepth : default;
        for (var i = 0; i < _batchCount; i++)
        {
            var batch = _batches[i];
            // Set per batch before its draw, since the batches share one material and raylib sends
            // this colour with each draw call.
            _litMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = batch.Color;
            if (batch.Mesh == PrimitiveMesh.Sphere) DrawSpheres(batch, eye, focalPixels);
            else DrawInstances(_meshes[(int)batch.Mesh], batch.Start, batch.Count);
        }
        // Leaves no handle in the material to a depth map that a change of shadow size would
        // unload.
        _litMaterial.Maps[(int)MaterialMapIndex.Occlusion].Texture = default;
    }

    /// <summary>
    /// Passes red, green and blue as floats and drops alpha, so the uniform must be a vec3.
    /// </summary>
    private static void SetVector(Shader shader, int location, SkyLance.Engine.Rendering.Color colour) =>
        Raylib.SetShaderValue(shader, location, new Vector3(colour.R, colour.G, colour.B), ShaderUniformDataType.Vec3);
}
