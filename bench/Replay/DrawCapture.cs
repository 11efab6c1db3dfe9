using System.Numerics;
using SkyLance.Engine.Rendering;

namespace SkyLance.Bench.Replay;

/// <summary>
/// Stands between the render system and its backend: hands every call on, and while <see cref="Recording"/>
/// also copies it into <see cref="List"/>. Off, it costs one more interface call per batch and pass.
/// </summary>
internal sealed class DrawCapture(IRenderBackend inner) : IRenderBackend
{
    private readonly Dictionary<RenderTexture, int> _targets = new();
    private PassRecord? _open;

    public DrawList List { get; private set; } = new();
    public bool Recording { get; private set; }

    public int ScreenWidth => inner.ScreenWidth;
    public int ScreenHeight => inner.ScreenHeight;

    /// <summary>Starts a fresh list; the calls of the frames until <see cref="Stop"/> go into it.</summary>
    public void Start()
    {
        List = new DrawList { Width = inner.ScreenWidth, Height = inner.ScreenHeight };
        _targets.Clear();
        Recording = true;
    }

    public void Stop() => Recording = false;

    /// <summary>The list's index of a render texture, added on first sight; the interface capture shares it.</summary>
    public int TargetIndex(RenderTexture target)
    {
        if (_targets.TryGetValue(target, out var index)) return index;
        index = List.Targets.Count;
        List.Targets.Add((target.Width, target.Height));
        _targets.Add(target, index);
        return index;
    }

    public void Reserve(int matrices, int particles) => inner.Reserve(matrices, particles);

    public void BeginPass(in CameraPass pass)
    {
        inner.BeginPass(pass);
        if (!Recording) return;
        _open = new PassRecord { Pass = pass, Target = pass.Target == null ? -1 : TargetIndex(pass.Target) };
        if (pass.Sky is { } sky)
            _open.Sky = new SkyRecord(sky.ZenithColor, sky.HorizonColor, sky.GroundColor, sky.SunDirection, sky.SunColor, sky.SunSize, sky.StarDensity);
        _open.Pass.Target = null;
        _open.Pass.Sky = null;
    }

    public void DrawBatch(PrimitiveMesh mesh, Color color, ReadOnlySpan<Matrix4x4> worldMatrices, bool moving)
    {
        inner.DrawBatch(mesh, color, worldMatrices, moving);
        _open?.Batches.Add(new BatchRecord(mesh, color, worldMatrices.ToArray(), moving));
    }

    public void DrawParticles(ReadOnlySpan<ParticleInstance> particles, ParticleBlend blend)
    {
        inner.DrawParticles(particles, blend);
        _open?.Particles.Add(new ParticleRecord(blend, particles.ToArray()));
    }

    public void EndPass()
    {
        inner.EndPass();
        if (_open != null) List.Passes.Add(_open);
        _open = null;
    }

    public void EndFrame() => inner.EndFrame();

    public void ReleaseTargetsExcept(IReadOnlySet<RenderTexture> inUse) => inner.ReleaseTargetsExcept(inUse);

    public bool TakeScreenshot(string path) => inner.TakeScreenshot(path);
}
