using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SkyLance.Engine.Rendering;

namespace SkyLance.Desktop.Rendering;

/// <summary>
/// The shadow map is two depth maps. The held one has only the casters at rest (the city, the ground, a parked
/// truck) and is drawn again only when what it would show changed: the light's view (the camera moved a texel or
/// more, the sun turned, the map's size changed) or anything of its casters (one came into view or left it, moved,
/// was switched on or off; compared matrix by matrix). The casters that move (the helicopter and its rotor, enemies,
/// bullets, debris, a door) are drawn every frame over a copy of it, into the map the lit pass reads. A depth map
/// keeps the nearest depth whatever the order it is drawn in, so the two give what one map of all casters gives.
/// </summary>
public sealed unsafe partial class RaylibRenderBackend
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int DepthBufferBit = 0x100;

    private ShadowMapTarget _frameMap;
    private ShadowMapTarget _heldMap;
    /// <summary>
    /// Side of the current map in texels; zero means there is none.
    /// </summary>
    private int _shadowSize;

    /// <summary>The map the lit pass reads this pass: the held one itself when no moving caster is in the light's view.</summary>
    private Texture2D _shadowDepth;

    /// <summary>The moving casters the light's box holds (all of them with the map not held), run by run.</summary>
    private Matrix4x4[] _casters = [];
    private CasterRun[] _movingRuns = [];

    /// <summary>What the held map shows: its view, and its casters batch by batch (mesh and count) with their matrices.</summary>
    private ShadowView _heldView;
    private bool _heldDrawn;
    private CasterRun[] _heldRuns = [];
    private Matrix4x4[] _heldMatrices = [];
    private int _heldRunCount;
    private int _heldMatrixCount;
    private CasterRun[] _restingRuns = [];
    private Matrix4x4[] _resting = [];

    /// <summary>
    /// Whether the held map is kept while what it shows is unchanged; off, one map of all casters is drawn every
    /// frame. The replay benchmark turns it off to measure what keeping it saves; tests, to compare the pictures.
    /// </summary>
    public bool HoldsShadowMap { get; set; } = true;

    /// <summary>Times the held map was drawn, for tests and statistics.</summary>
    public int HeldShadowMapDraws { get; private set; }

    /// <summary>Brings both maps up to date for the pass and returns the light's view-projection (raylib layout) for the lit shader.</summary>
    private Matrix4x4 RenderShadowMap()
    {
        EnsureShadowMaps(_pass.Lighting.ShadowMapSize);
        var view = ShadowView.Of(_pass.Position, _pass.Rotation, _pass.Lighting);
        var box = view.Box;
        if (!HoldsShadowMap)
        {
            var (all, _) = Gather(box, Casters.Resting | Casters.Moving, _casters, _movingRuns);
            BeginMap(_frameMap, view, clear: true);
            DrawRuns(_casters, _movingRuns.AsSpan(0, all));
            _heldDrawn = false;
            _shadowDepth = _frameMap.Depth;
            return view.ViewProjection;
        }
        var (runs, matrices) = Gather(box, Casters.Resting, _resting, _restingRuns);
        if (!_heldDrawn || view != _heldView || !SameAsHeld(runs, matrices))
        {
            BeginMap(_heldMap, view, clear: true);
            DrawRuns(_resting, _restingRuns.AsSpan(0, runs));
            KeepAsHeld(view, runs, matrices);
        }
        var (moving, _) = Gather(box, Casters.Moving, _casters, _movingRuns);
        _shadowDepth = _heldMap.Depth;
        if (moving == 0) return view.ViewProjection;
        CopyHeldToFrameMap();
        BeginMap(_frameMap, view, clear: false);
        DrawRuns(_casters, _movingRuns.AsSpan(0, moving));
        _shadowDepth = _frameMap.Depth;
        return view.ViewProjection;
    }

    /// <summary>The casters of the kinds asked for that the box holds, into <paramref name="matrices"/> run by run; returns the runs and matrices gathered.</summary>
    private (int Runs, int Matrices) Gather(ShadowCasterBox box, Casters kinds, Matrix4x4[] matrices, CasterRun[] runs)
    {
        int runCount = 0, count = 0;
        for (var i = 0; i < _batchCount; i++)
        {
            var batch = _batches[i];
            if ((kinds & (batch.Moving ? Casters.Moving : Casters.Resting)) == 0) continue;
            var start = count;
            for (var m = batch.Start; m < batch.Start + batch.Count; m++)
                if (box.Holds(_bounds[m])) matrices[count++] = _matrices[m];
            if (count > start) runs[runCount++] = new CasterRun(batch.Mesh, start, count - start);
        }
        return (runCount, count);
    }

    private bool SameAsHeld(int runs, int matrices) =>
        runs == _heldRunCount && matrices == _heldMatrixCount
        && _restingRuns.AsSpan(0, runs).SequenceEqual(_heldRuns.AsSpan(0, runs))
        && MemoryMarshal.AsBytes(_resting.AsSpan(0, matrices)).SequenceEqual(MemoryMarshal.AsBytes(_heldMatrices.AsSpan(0, matrices)));

    private void KeepAsHeld(ShadowView view, int runs, int matrices)
    {
        (_heldRuns, _restingRuns) = (_restingRuns, _heldRuns);
        (_heldMatrices, _resting) = (_resting, _heldMatrices);
        _heldRunCount = runs;
        _heldMatrixCount = matrices;
        _heldView = view;
        _heldDrawn = true;
        HeldShadowMapDraws++;
    }

    private void CopyHeldToFrameMap()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, _heldMap.Target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, _frameMap.Target.Id);
        BlitFramebuffer(0, 0, _shadowSize, _shadowSize, 0, 0, _shadowSize, _shadowSize, DepthBufferBit);
        Rlgl.DisableFramebuffer();
    }

    private static void BeginMap(ShadowMapTarget map, in ShadowView view, bool clear)
    {
        Raylib.BeginTextureMode(map.Target);
        if (clear) Raylib.ClearBackground(Raylib_cs.Color.White);
        Raylib.BeginMode3D(view.Camera);
        Rlgl.SetMatrixProjection(view.Projection);
        Rlgl.SetMatrixModelView(view.View);
    }

    /// <summary>Draws the runs into the map <see cref="BeginMap"/> opened, and closes it.</summary>
    private void DrawRuns(Matrix4x4[] matrices, ReadOnlySpan<CasterRun> runs)
    {
        foreach (var run in runs)
        {
            fixed (Matrix4x4* first = &matrices[run.Start])
                Raylib.DrawMeshInstanced(_meshes[(int)run.Mesh], _depthMaterial, first, run.Count);
            DrawCalls++;
        }
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    private void ReserveCasters(int matrices)
    {
        if (_casters.Length < matrices) Array.Resize(ref _casters, matrices);
        if (_resting.Length < matrices) Array.Resize(ref _resting, matrices);
        if (_heldMatrices.Length < matrices) Array.Resize(ref _heldMatrices, matrices);
        if (_restingRuns.Length < matrices) Array.Resize(ref _restingRuns, matrices);
        if (_heldRuns.Length < matrices) Array.Resize(ref _heldRuns, matrices);
        if (_movingRuns.Length < matrices) Array.Resize(ref _movingRuns, matrices);
    }

    /// <summary>The two depth-only framebuffers, remade when the quality level changes their size.</summary>
    private void EnsureShadowMaps(int size)
    {
        if (_shadowSize == size) return;
        ReleaseShadowMap();
        _frameMap = ShadowMapTarget.Make(size);
        _heldMap = ShadowMapTarget.Make(size);
        _heldDrawn = false;
        _shadowSize = size;
    }

    private void ReleaseShadowMap()
    {
        if (_shadowSize == 0) return;
        _frameMap.Release();
        _heldMap.Release();
        _shadowSize = 0;
    }

    /// <summary>raylib's own; the binding declares it without its arguments.</summary>
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    [Flags]
    private enum Casters
    {
        Resting = 1,
        Moving = 2,
    }

    /// <summary>Casters of one mesh, <see cref="Count"/> matrices from <see cref="Start"/>.</summary>
    private readonly record struct CasterRun(PrimitiveMesh Mesh, int Start, int Count);
}
