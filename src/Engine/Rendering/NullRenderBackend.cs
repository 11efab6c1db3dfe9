using System.Numerics;

namespace SkyLance.Engine.Rendering;

/// <summary>
/// A backend that draws nothing and touches no graphics library, for headless runs and tests. It remembers the
/// passes and batches of the last frame so that tests can see what would have been drawn; its lists are sized for
/// the most batches a pass can have, so a new view never makes them grow.
/// </summary>
public sealed class NullRenderBackend : IRenderBackend
{
    private readonly List<CameraPass> _passes = new();
    private readonly List<RecordedBatch> _batches = new();
    private bool _passOpen;
    private bool _frameOver;
    private int _batchesPerPass;

    public int ScreenWidth { get; set; } = Screen.DefaultWidth;
    public int ScreenHeight { get; set; } = Screen.DefaultHeight;

    /// <summary>Passes of the latest frame, in drawing order (kept until the next frame draws).</summary>
    public IReadOnlyList<CameraPass> Passes => _passes;

    /// <summary>Batches drawn in the latest frame, each with the index of its pass.</summary>
    public IReadOnlyList<RecordedBatch> Batches => _batches;

    public int ParticleCount { get; private set; }
    public int ScreenshotCount { get; private set; }

    public void Reserve(int matrices, int particles) => _batchesPerPass = matrices;

    public void BeginPass(in CameraPass pass)
    {
        if (_passOpen) throw new InvalidOperationException("a pass began before the previous one ended");
        ForgetLastFrame();
        _passOpen = true;
        _passes.Add(pass);
        _batches.EnsureCapacity(_batches.Count + _batchesPerPass);
    }

    public void DrawBatch(PrimitiveMesh mesh, Color color, ReadOnlySpan<Matrix4x4> worldMatrices, bool moving)
    {
        if (!_passOpen) throw new InvalidOperationException("a batch was drawn outside a pass");
        var first = worldMatrices.Length > 0 ? worldMatrices[0] : Matrix4x4.Identity;
        _batches.Add(new RecordedBatch(_passes.Count - 1, mesh, color, worldMatrices.Length, first.Translation, moving));
    }

    public void DrawParticles(ReadOnlySpan<ParticleInstance> particles, ParticleBlend blend)
    {
        if (!_passOpen) throw new InvalidOperationException("particles were drawn outside a pass");
        ParticleCount += particles.Length;
    }

    public void EndPass()
    {
        if (!_passOpen) throw new InvalidOperationException("a pass ended that never began");
        _passOpen = false;
    }

    public void EndFrame()
    {
        if (_passOpen) throw new InvalidOperationException("the frame ended inside a pass");
        ForgetLastFrame();
        _frameOver = true;
        FramesEnded++;
    }

    /// <summary>The first call of a new frame drops the records of the one before, so they always hold one frame.</summary>
    private void ForgetLastFrame()
    {
        if (!_frameOver) return;
        _frameOver = false;
        _passes.Clear();
        _batches.Clear();
        ParticleCount = 0;
    }

    public int FramesEnded { get; private set; }

    public void ReleaseTargetsExcept(IReadOnlySet<RenderTexture> inUse) { }

    public bool TakeScreenshot(string path)
    {
        ScreenshotCount++;
        return false;
    }
}

/// <summary>What the null backend saw of one batch.</summary>
public readonly record struct RecordedBatch(int Pass, PrimitiveMesh Mesh, Color Color, int Count, Vector3 FirstPosition, bool Moving);
