/*
 * Particle draws are recorded while a pass is open and turned into camera-facing quads when it
 * ends. DrawParticles appends to one shared particle array and notes each call as a range of it;
 * BeginPass resets both counters, so the arrays are reused from pass to pass. DrawScene then calls
 * DrawParticleSets after the opaque meshes, and that walks the ranges in recorded order.
 */
using System.Numerics;
using Raylib_cs;
using SkyLance.Engine.Rendering;

namespace SkyLance.Desktop.Rendering;

public sealed partial class RaylibRenderBackend
{
    /// <summary>Quads per chunk: well inside raylib's default batch of 8192 quads, so no chunk splits mid-way.</summary>
    private const int ParticleChunk = 1024;

    private PendingParticles[] _particleSets = [];
    private ParticleInstance[] _particles = [];
    private int _particleSetCount;
    private int _particleCount;

    public void DrawParticles(ReadOnlySpan<ParticleInstance> particles, ParticleBlend blend)
    {
        if (particles.Length == 0) return;
        // Only a caller that never reserved gets here with too little room; the render system always reserves.
        if (_particleSetCount == _particleSets.Length) Array.Resize(ref _particleSets, Math.Max(8, _particleSets.Length * 2));
        // Doubling keeps repeated growth rare, and the needed total wins when it is larger: 10
        // particles into an empty array give 10 slots, and 5 more then give 20.
        if (_particleCount + particles.Length > _particles.Length)
            Array.Resize(ref _particles, Math.Max(_particleCount + particles.Length, _particles.Length * 2));
        particles.CopyTo(_particles.AsSpan(_particleCount));
        _particleSets[_particleSetCount++] = new PendingParticles(blend, _particleCount, particles.Length);
        _particleCount += particles.Length;
    }

    private void ReserveParticles(int count)
    {
        if (_particles.Length < count) Array.Resize(ref _particles, count);
        // An empty draw is never recorded, so there can be no more sets than particles and one
        // count serves both arrays.
        if (_particleSets.Length < count) Array.Resize(ref _particleSets, count);
    }

    /// <summary>Camera-facing soft quads through rlgl's batch, after the opaque meshes, without writing depth.</summary>
    private void DrawParticleSets(Quaternion cameraRotation)
    {
        if (_particleSetCount == 0) return;
        var right = ZMirror.Point(Vector3.Transform(Vector3.UnitX, cameraRotation));
        var up = ZMirror.Point(Vector3.Transform(Vector3.UnitY, cameraRotation));
        // Flushes what was queued earlier, so it is drawn under the depth and culling state it was
        // queued for.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        for (var s = 0; s < _particleSetCount; s++)
        {
            var set = _particleSets[s];
            Raylib.BeginBlendMode(set.Blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            var last = set.Start + set.Count;
            for (var start = set.Start; start < last; start += ParticleChunk)
            {
                // A set of 2500 particles goes out as 1024, 1024 and 452 quads.
                var end = Math.Min(last, start + ParticleChunk);
                Rlgl.CheckRenderBatchLimit((end - start) * 4);
                Rlgl.SetTexture(_particleTexture.Id);
                Rlgl.Begin((int)DrawMode.Quads);
                for (var i = start; i < end; i++) Quad(_particles[i], right, up);
                Rlgl.End();
            }
            Rlgl.SetTexture(0);
            Raylib.EndBlendMode();
        }
        // The last quads may still be queued here, and they must be drawn before depth writes and
        // culling come back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Quad(in ParticleInstance particle, Vector3 right, Vector3 up)
    {
        var c = ToRaylib(particle.Color);
        var p = ZMirror.Point(particle.Position);
        // Half the size to each side of the centre, so a width of 2 reaches 1 left and 1 right.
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

    /// <summary>One recorded particle draw: <see cref="Count"/> particles from <see cref="Start"/> in the pass's array.</summary>
    private readonly record struct PendingParticles(ParticleBlend Blend, int Start, int Count);
}
