using System.Numerics;

namespace SkyLance.Engine.Rendering;

/// <summary>
/// What the engine asks of a graphics library. The render system calls it from its draw hook, once per camera:
/// <see cref="BeginPass"/>, any number of <see cref="DrawBatch"/> and <see cref="DrawParticles"/>, then
/// <see cref="EndPass"/>, and <see cref="EndFrame"/> once after the last camera. Spans are only valid during the call; a backend that defers drawing copies them.
/// All positions and matrices are in the engine's left-handed world; the backend converts to its own frame.
/// </summary>
public interface IRenderBackend
{
    /// <summary>Current drawing-area size in pixels; read at the start of every frame.</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>
    /// From now on no pass hands over more than <paramref name="matrices"/> world matrices in all its batches, nor more
    /// than <paramref name="particles"/> particles in all its particle draws (so no more batches or draws than that).
    /// Called before a pass whenever either number grows, which is when renderers or particle systems were added; a
    /// backend that copies what it is handed sizes its buffers here, so drawing a pass never allocates.
    /// </summary>
    void Reserve(int matrices, int particles);

    /// <summary>Starts drawing one camera: clears its viewport as asked and sets up its view, light and fog.</summary>
    void BeginPass(in CameraPass pass);

    /// <summary>
    /// Draws one mesh kind in one colour at every world matrix given (scale, rotation, translation; row vectors).
    /// <paramref name="moving"/> says whether these moved within the last half second; the others are at rest, so a
    /// backend may keep what it drew of them (a shadow map) for as long as it would draw the same again.
    /// </summary>
    void DrawBatch(PrimitiveMesh mesh, Color color, ReadOnlySpan<Matrix4x4> worldMatrices, bool moving);

    /// <summary>Draws camera-facing particles of one system, after the opaque batches of the pass.</summary>
    void DrawParticles(ReadOnlySpan<ParticleInstance> particles, ParticleBlend blend);

    /// <summary>Finishes the camera: everything of the pass is on its target when this returns.</summary>
    void EndPass();

    /// <summary>After the last pass of the frame, before anything else (the UI) draws: screen post-processing lands here.</summary>
    void EndFrame();

    /// <summary>
    /// Frees what the backend made for every camera target not in <paramref name="inUse"/>: no camera of the host
    /// draws into those any more. Called on every scene load; a later pass into a freed target makes it anew.
    /// </summary>
    void ReleaseTargetsExcept(IReadOnlySet<RenderTexture> inUse);

    /// <summary>Saves what the window shows now as a PNG at <paramref name="path"/>; false when there is no picture to save.</summary>
    bool TakeScreenshot(string path);
}
