using System.Numerics;
using Raylib_cs;
using SkyLance.Engine.Rendering;

namespace SkyLance.Desktop.Rendering;

public sealed partial class RaylibRenderBackend
{
    /// <summary>Quads per chunk: well inside raylib's default batch of 8192 quads, so no chunk splits mid-way.</summary>
    private const int ParticleChunk = 1024;

    /// <summary>Camera-facing soft quads through rlgl's batch, after the opaque meshes, without writing depth.</summary>
    private void DrawParticleSets(Quaternion cameraRotation)
    {
        if (_particleSetCount == 0) return;
        var right = ZMirror.Point(Vector3.Transform(Vector3.UnitX, cameraRotation));
        var up = ZMirror.Point(Vector3.Transform(Vector3.UnitY, cameraRotation));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        for (var s = 0; s < _particleSetCount; s++)
        {
            var set = _particleSets[s];
            Raylib.BeginBlendMode(set.Blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            for (var start = 0; start < set.Count; start += ParticleChunk)
            {
                var end = Math.Min(set.Count, start + ParticleChunk);
                Rlgl.CheckRenderBatchLimit((end - start) * 4);
                Rlgl.SetTexture(_particleTexture.Id);
                Rlgl.Begin((int)DrawMode.Quads);
                for (var i = start; i < end; i++) Quad(set.Items[i], right, up);
                Rlgl.End();
            }
            Rlgl.SetTexture(0);
            Raylib.EndBlendMode();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Quad(in ParticleInstance particle, Vector3 right, Vector3 up)
    {
        var c = ToRaylib(particle.Color);
        var p = ZMirror.Point(particle.Position);
        var x = right * (particle.Size.X * 0.5f);
        var y = up * (particle.Size.Y * 0.5f);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(p - x + y, 0f, 0f);
        Vertex(p - x - y, 0f, 1f);
        Vertex(p + x - y, 1f, 1f);
        Vertex(p + x + y, 1f, 0f);
    }

    private static void Vertex(Vector3 v, float u, float t)
    {
        Rlgl.TexCoord2f(u, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }
}
