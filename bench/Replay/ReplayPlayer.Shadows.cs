/*
 * Prepares and draws shadow maps, and draws the particle quads. PrepareShadows runs once per
 * shadowed pass and stores the light's matrices and its casters; DrawShadowMap later renders those
 * into the one shared map, before the lit pass that samples it. DrawParticles runs last within a
 * pass, after the solid meshes, and restores the depth and culling state it changes.
 */
using System.Numerics;
using Raylib_cs;
using SkyLance.Desktop.Rendering;
using SkyLance.Engine.Rendering;

namespace SkyLance.Bench.Replay;

internal sealed unsafe partial class ReplayPlayer
{
    /// <summary>
    /// A set of 2500 particles goes out as 1024, 1024 and 452 quads, with room in the batch checked
    /// before each piece.
    /// </summary>
    private const int QuadsPerChunk = 1024;

    /// <summary>The light's orthographic view over the shadow distance ahead of the camera, as the engine frames it.</summary>
    private static void PrepareShadows(PreparedPass prepared)
    {
        var pass = prepared.Source.Pass;
        var view = ShadowView.Of(pass.Position, pass.Rotation, pass.Lighting);
        prepared.LightCamera = view.Camera;
        prepared.LightView = view.View;
        prepared.LightProjection = view.Projection;
        prepared.LightViewProjection = view.ViewProjection;
        // Grows with the light's range and shrinks with a finer map: range 50 and size 2048 give
        // 100 / 2048 * 2.5, about 0.122.
        prepared.ShadowOffset = 2f * view.Range / pass.Lighting.ShadowMapSize * 2.5f;
        var box = view.Box;
        // Starts from the recorded matrices, not the prepared ones, so spheres that show small
        // still cast, with the detailed mesh. Empty batches are dropped last, since i must still
        // match the batch index.
        prepared.Casters = prepared.Source.Batches
            .Select((batch, i) => (prepared.Batches[i].Mesh, Matrices: batch.Matrices
                .Where(world => box.Holds(new Vector4(Mirror(world.Translation), PrimitiveMeshes.BoundingRadius(batch.Mesh) * RaylibRenderBackend.LargestScale(world))))
                .Select(world => RaylibModel(batch.Mesh, world)).ToArray()))
            .Where(caster => caster.Matrices.Length > 0).ToArray();
    }

    private void EnsureShadowMap(int size)
    {
        // Size 0 means no map yet. Passes with equal sizes reuse one map and overwrite it, so each
        // must be read before the next is drawn.
        if (_shadowSize == size) return;
        if (_shadowSize != 0) _shadowMap.Release();
        _shadowMap = ShadowMapTarget.Make(size);
        _shadowSize = size;
    }

    private void DrawShadowMap(PreparedPass pass)
    {
        EnsureShadowMap(pass.Source.Pass.Lighting.ShadowMapSize);
        Raylib.BeginTextureMode(_shadowMap.Target);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        Raylib.BeginMode3D(pass.LightCamera);
        // BeginMode3D loads matrices of its own from the camera, so the light's are set after it.
        Rlgl.SetMatrixProjection(pass.LightProjection);
        Rlgl.SetMatrixModelView(pass.LightView);
        foreach (var batch in pass.Casters)
            fixed (Matrix4x4* matrices = batch.Matrices)
                Raylib.DrawMeshInstanced(_meshes[(int)batch.Mesh], _depthMaterial, matrices, batch.Matrices.Length);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    private void DrawParticles(PreparedPass pass)
    {
        if (pass.Particles.Length == 0) return;
        // Queued geometry is drawn with the state in force at the flush, so it is flushed before
        // depth writes and culling go off, and the particles are flushed before both come back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var set in pass.Particles)
        {
            Raylib.BeginBlendMode(set.Blend);
            var count = set.Colors.Length;
            for (var start = 0; start < count; start += QuadsPerChunk)
            {
                var end = Math.Min(count, start + QuadsPerChunk);
                Rlgl.CheckRenderBatchLimit((end - start) * 4);
                Rlgl.SetTexture(_particleTexture.Id);
                Rlgl.Begin((int)DrawMode.Quads);
                for (var i = start; i < end; i++)
                {
                    var c = set.Colors[i];
                    Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                    Corner(set.Corners[i * 4], 0f, 0f);
                    Corner(set.Corners[i * 4 + 1], 0f, 1f);
                    Corner(set.Corners[i * 4 + 2], 1f, 1f);
                    Corner(set.Corners[i * 4 + 3], 1f, 0f);
                }
                Rlgl.End();
            }
            Rlgl.SetTexture(0);
            Raylib.EndBlendMode();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Corner(Vector3 v, float u, float t)
    {
        Rlgl.TexCoord2f(u, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }
}
