/*
 * Loads everything in the constructor, in dependency order: meshes, shaders and their locations,
 * render targets, prepared passes, then the interface. Frame walks the passes in list order, draws
 * a shadow map just before the pass that reads it, smooths the screen buffer if any pass used it
 * and paints the interface on top. The passes share one lit material, one shadow map and one
 * screen buffer, so DrawPass and DrawLit set what they need right before drawing. Raylib's batch
 * is flushed wherever raw viewport or depth state changes, and that order has to be kept.
 */
using System.Numerics;
using Raylib_cs;
using SkyLance.Desktop.Rendering;
using SkyLance.Engine.Rendering;
using Color = SkyLance.Engine.Rendering.Color;

namespace SkyLance.Bench.Replay;

/// <summary>
/// Draws a captured <see cref="DrawList"/> with raylib calls written out by hand and the engine's own shaders, the
/// way a programmer would who knew the frame in advance: every matrix already in raylib's layout, every uniform
/// value worked out once, the shadow casters already picked, nothing grouped at draw time. It draws what the engine
/// draws: the same indexed sphere (the coarse one for spheres that show small), cylinder and cone, only the casters whose bounds reach into the light's box, bold
/// labels in the bold face; so what the engine's frame costs beyond this frame is the engine's own work. Make it
/// inside an open window; <see cref="Dispose"/> before it closes.
/// </summary>
internal sealed unsafe partial class ReplayPlayer : IDisposable
{
    private readonly DrawList _list;
    private readonly PreparedPass[] _passes;
    /// <summary>
    /// Indexed by the numeric value of PrimitiveMesh, so each kind needs its slot filled in the
    /// constructor.
    /// </summary>
    private readonly Mesh[] _meshes = new Mesh[PrimitiveMeshes.Count];
    private readonly Mesh _skyMesh;
    private readonly Mesh _coarseSphere;
    private readonly Shader _lit;
    private readonly Shader _depth;
    private readonly Shader _sky;
    private readonly Shader _fxaa;
    private Material _litMaterial;
    private Material _depthMaterial;
    private readonly Material _skyMaterial;
    private readonly RenderTexture2D[] _targets;
    private readonly int[] _litAt;
    private readonly int[] _skyAt;
    private readonly int _fxaaResolution;
    /// <summary>
    /// Has Id 0 unless some pass is smoothed; Prepare makes it on first need.
    /// </summary>
    private RenderTexture2D _screenBuffer;
    private ShadowMapTarget _shadowMap;
    /// <summary>
    /// Side length of the current _shadowMap, or 0 while there is none; the map may be used or
    /// released only when this is not 0.
    /// </summary>
    private int _shadowSize;

    public ReplayPlayer(DrawList list, string? fontFile, string? boldFontFile)
    {
        _list = list;
        _meshes[(int)PrimitiveMesh.Box] = Raylib.GenMeshCube(1f, 1f, 1f);
        _meshes[(int)PrimitiveMesh.Sphere] = MeshIndexing.Indexed(Raylib.GenMeshSphere(0.5f, 16, 24));
        _coarseSphere = RaylibRenderBackend.CoarseSphere();
        _meshes[(int)PrimitiveMesh.Cylinder] = RoundMeshes.Cylinder();
        _meshes[(int)PrimitiveMesh.Cone] = RoundMeshes.Cone();
        _meshes[(int)PrimitiveMesh.Plane] = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        // Radius 1, so the sky model's scale is the sky's radius.
        _skyMesh = Raylib.GenMeshSphere(1f, 24, 32);
        _lit = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        // DrawMeshInstanced sends the per-instance matrices to the attribute stored in this slot,
        // so the model matrix entry must point at instanceTransform and not at a uniform.
        _lit.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_lit, "instanceTransform");
        // Ties the shadowMap sampler to the material's occlusion map, which is how DrawLit hands
        // the shadow texture over.
        _lit.Locs[(int)ShaderLocationIndex.MapOcclusion] = Raylib.GetShaderLocation(_lit, "shadowMap");
        _litMaterial = Raylib.LoadMaterialDefault();
        _litMaterial.Shader = _lit;
        _depth = Raylib.LoadShaderFromMemory(LitShaderSource.DepthVertex, LitShaderSource.DepthFragment);
        _depth.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_depth, "instanceTransform");
        _depthMaterial = Raylib.LoadMaterialDefault();
        _depthMaterial.Shader = _depth;
        _sky = Raylib.LoadShaderFromMemory(SkyShaderSource.Vertex, SkyShaderSource.Fragment);
        _skyMaterial = Raylib.LoadMaterialDefault();
        _skyMaterial.Shader = _sky;
        _fxaa = Raylib.LoadShaderFromMemory(FxaaShaderSource.Vertex, FxaaShaderSource.Fragment);
        _fxaaResolution = Raylib.GetShaderLocation(_fxaa, "resolution");
        _litAt = Locations(_lit, LitUniforms);
        _skyAt = Locations(_sky, SkyUniforms);
        _targets = list.Targets.Select(t => Raylib.LoadRenderTexture(t.Width, t.Height)).ToArray();
        // Needs _list, which Prepare reads for the screen buffer's size. The result keeps the
        // list's order, and the index match just below relies on that.
        _passes = list.Passes.Select(Prepare).ToArray();
        var shadowed = list.Passes.Where((_, i) => _passes[i].Shadowed).ToArray();
        // Holding works for exactly one shadowed pass: two would draw into the same map, and the
        // second would overwrite what the first needs next frame. One moving batch is enough to
        // turn it off.
        _holdsShadowMap = shadowed.Length == 1 && shadowed[0].Batches.All(batch => !batch.Moving);
        LoadInterface(fontFile, boldFontFile);
    }

    /// <summary>
    /// As the engine keeps a shadow map of casters at rest (and a captured frame has nothing moving once the scene
    /// has stood still for half a second), the replay draws its one shadow pass's map on its first frame and keeps it;
    /// with moving casters, or more passes with shadows, it draws every map every frame.
    /// </summary>
    private readonly bool _holdsShadowMap;

    /// <summary>
    /// Matters only together with _holdsShadowMap; otherwise the maps are drawn again each frame
    /// whatever it says.
    /// </summary>
    private bool _shadowMapDrawn;

    /// <summary>Draws the whole frame: call between BeginDrawing and EndDrawing.</summary>
    public void Frame()
    {
        // Tells the first smoothed pass of this frame, which clears the shared buffer, from later
        // ones, which draw over it.
        var screenBufferUsed = false;
        foreach (var pass in _passes)
        {
            if (pass.Shadowed && !(_holdsShadowMap && _shadowMapDrawn))
            {
                DrawShadowMap(pass);
                _shadowMapDrawn = true;
            }
            DrawPass(pass, ref screenBufferUsed);
        }
        // Smoothing comes before the interface so that text and pictures are not run through the
        // filter.
        if (screenBufferUsed) Smooth();
        DrawInterface();
    }

    private void DrawPass(PreparedPass pass, ref bool screenBufferUsed)
    {
        var source = pass.Source;
        // The size to restore the viewport to at the end; a pass into a render target replaces it
        // with that target's size.
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var offScreen = source.Target >= 0 || pass.Smoothed;
        if (source.Target >= 0)
        {
            Raylib.BeginTextureMode(_targets[source.Target]);
            (width, height) = _list.Targets[source.Target];
        }
        else if (pass.Smoothed)
        {
            Raylib.BeginTextureMode(_screenBuffer);
            if (!screenBufferUsed) Raylib.ClearBackground(Raylib_cs.Color.Black);
            screenBufferUsed = true;
        }
        // Batched vertices are drawn with the viewport in force at the flush, so anything pending
        // goes out before it changes.
        Rlgl.DrawRenderBatchActive();
        var viewport = source.Pass.Viewport;
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        // A clear ignores the viewport but obeys the scissor, so this keeps the clear inside the
        // pass's own rectangle.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        if (source.Pass.ClearFlags == CameraClearFlags.DepthOnly)
        {
            // ClearScreenBuffers clears colour and depth together. With colour writes masked the
            // picture underneath survives and only depth is reset.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            Raylib.ClearBackground(pass.ClearColor);
        }
        Raylib.BeginMode3D(pass.Camera);
        // Replaces the matrices BeginMode3D has just set, so that the pass's own aspect and clip
        // planes apply. Setting them earlier would be undone.
        Rlgl.SetMatrixProjection(pass.Projection);
        Rlgl.SetMatrixModelView(pass.View);
        if (pass.SkyModel is { } skyModel) DrawSky(pass, skyModel);
        DrawLit(pass);
        DrawParticles(pass);
        // Flushes what is still batched, so it must come before the scissor and viewport are put
        // back.
        Raylib.EndMode3D();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, width, height);
        if (offScreen) Raylib.EndTextureMode();
    }

    private void DrawSky(PreparedPass pass, Matrix4x4 model)
    {
        // Never null here, because Prepare sets SkyModel only when the record has a sky.
        var sky = pass.Source.Sky!.Value;
        Raylib.SetShaderValue(_sky, _skyAt[0], Rgb(sky.Zenith), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_sky, _skyAt[1], Rgb(sky.Horizon), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_sky, _skyAt[2], Rgb(sky.Ground), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_sky, _skyAt[3], pass.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_sky, _skyAt[4], Rgb(sky.SunColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_sky, _skyAt[5], sky.SunSize, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_sky, _skyAt[6], sky.StarDensity, ShaderUniformDataType.Float);
        // The one sky value read at draw time, so two replays of the same list can differ in the
        // sky.
        Raylib.SetShaderValue(_sky, _skyAt[7], (float)Raylib.GetTime(), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_sky, _skyAt[8], pass.Haze, ShaderUniformDataType.Vec4);
        // Without depth writes, whatever is drawn later covers the sky, however near the sphere
        // is. Culling is off because the camera is inside the sphere and sees its back faces.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(_skyMesh, _skyMaterial, model);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawLit(PreparedPass pass)
    {
        if (pass.Batches.Length == 0) return;
        Raylib.SetShaderValue(_lit, _litAt[0], pass.Eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_lit, _litAt[1], pass.LightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_lit, _litAt[2], pass.LightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_lit, _litAt[3], pass.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_lit, _litAt[4], pass.FogMode, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_lit, _litAt[5], pass.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_lit, _litAt[6], pass.FogParams, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_lit, _litAt[7], pass.ShadowMode, ShaderUniformDataType.Int);
        if (pass.Shadowed)
        {
            Raylib.SetShaderValueMatrix(_lit, _litAt[8], pass.LightViewProjection);
            // One texel in texture coordinates: 1 / 2048 is about 0.00049. _shadowSize fits this
            // pass because its map was the last one drawn, or is the single one held.
            Raylib.SetShaderValue(_lit, _litAt[9], 1f / _shadowSize, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(_lit, _litAt[10], pass.ShadowOffset, ShaderUniformDataType.Float);
        }
        // The default texture has id 0, which raylib does not bind, so a pass without shadows gets
        // no map.
        _litMaterial.Maps[(int)MaterialMapIndex.Occlusion].Texture = pass.Shadowed ? _shadowMap.Depth : default;
        for (var i = 0; i < pass.Batches.Length; i++)
        {
            var batch = pass.Batches[i];
            // The material is shared, so the colour is set before both draws of the batch; the
            // detailed and the coarse instances use the same one.
            _litMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = batch.Color;
            DrawInstances(_meshes[(int)batch.Mesh], batch.Matrices);
            DrawInstances(_coarseSphere, pass.Coarse[i]);
        }
        _litMaterial.Maps[(int)MaterialMapIndex.Occlusion].Texture = default;
    }

    private void DrawInstances(Mesh mesh, Matrix4x4[] instances)
    {
        // A batch often fills just one of its two arrays: boxes have no coarse instances, and a
        // batch of distant spheres may have no detailed ones.
        if (instances.Length == 0) return;
        fixed (Matrix4x4* matrices = instances)
            Raylib.DrawMeshInstanced(mesh, _litMaterial, matrices, instances.Length);
    }

    private void Smooth()
    {
        var width = _screenBuffer.Texture.Width;
        var height = _screenBuffer.Texture.Height;
        Raylib.SetShaderValue(_fxaa, _fxaaResolution, new Vector2(width, height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(_fxaa);
        // Render textures are stored bottom row first, so the negative height turns the picture
        // upright.
        Raylib.DrawTextureRec(_screenBuffer.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    private static Vector3 Rgb(Color colour) => new(colour.R, colour.G, colour.B);

    /// <summary>
    /// Call once, while the window is still open, since unloading needs the graphics context. The
    /// screen buffer and the shadow map are made on demand and are released only if they exist.
    /// </summary>
    public void Dispose()
    {
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
        Raylib.UnloadMesh(_skyMesh);
        Raylib.UnloadMesh(_coarseSphere);
        Raylib.UnloadShader(_lit);
        Raylib.UnloadShader(_depth);
        Raylib.UnloadShader(_sky);
        Raylib.UnloadShader(_fxaa);
        foreach (var target in _targets) Raylib.UnloadRenderTexture(target);
        if (_screenBuffer.Id != 0) Raylib.UnloadRenderTexture(_screenBuffer);
        if (_shadowSize != 0) _shadowMap.Release();
        UnloadInterface();
    }
}
