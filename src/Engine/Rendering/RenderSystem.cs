using SkyLance.Engine.Core;

namespace SkyLance.Engine.Rendering;

/// <summary>
/// The host module that draws the scene through an <see cref="IRenderBackend"/>. In its draw hook (last in the
/// frame) it culls the registered renderers per camera, groups the visible ones by mesh and colour and submits
/// each group as one instanced batch, camera by camera in depth order. Particle systems are simulated in its
/// end-of-frame hook. In steady state a frame allocates nothing.
/// </summary>
public sealed partial class RenderSystem : IHostModule
{
    private int _qualityLevel;
    private string? _pendingScreenshot;

    public RenderSystem(IRenderBackend backend, int qualityLevel = QualityProfile.Highest)
    {
        Backend = backend;
        QualityLevel = qualityLevel;
        Screen.Set(backend.ScreenWidth, backend.ScreenHeight);
    }

    public IRenderBackend Backend { get; }
    public Screen Screen { get; } = new();
    public RenderSettings Settings { get; } = new();

    /// <summary>0 (no shadows, short draw distance) to 3 (shadow map, anti-aliasing, long draw distance); clamped. Takes effect at the next draw.</summary>
    public int QualityLevel
    {
        get => _qualityLevel;
        set
        {
            _qualityLevel = Math.Clamp(value, 0, QualityProfile.Highest);
            Quality = QualityProfile.ForLevel(_qualityLevel);
        }
    }

    public QualityProfile Quality { get; private set; }

    /// <summary>Renderers culled and drawn in the last frame, summed over cameras (for statistics and tests).</summary>
    public int DrawnRenderers { get; private set; }
    public int CulledRenderers { get; private set; }
    public int SubmittedBatches { get; private set; }

    /// <summary>The render system of <paramref name="host"/>, or null when it has none. A scan of the host's modules.</summary>
    public static RenderSystem? Find(GameHost host) => host.GetModule<RenderSystem>();

    /// <summary>The highest-depth enabled camera that draws to the screen, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            for (var i = 0; i < _cameras.Count; i++)
            {
                var camera = _cameras[i];
                if (!camera.Enabled || camera.TargetTexture != null) continue;
                if (best == null || camera.Depth > best.Depth || (camera.Depth == best.Depth && camera.Order > best.Order)) best = camera;
            }
            return best;
        }
    }

    /// <summary>
    /// Asks for a PNG of the window at <paramref name="path"/>. It is saved by <see cref="TakePendingScreenshot"/>,
    /// which the window loop calls after everything (the UI too) is drawn and before the frame is shown.
    /// </summary>
    public void RequestScreenshot(string path) => _pendingScreenshot = path;

    /// <summary>Whether a screenshot waits for the next drawn frame.</summary>
    public bool ScreenshotPending => _pendingScreenshot != null;

    /// <summary>Saves the screenshot asked for since the last call, if any; returns whether a file was written.</summary>
    public bool TakePendingScreenshot()
    {
        if (_pendingScreenshot == null) return false;
        var path = _pendingScreenshot;
        _pendingScreenshot = null;
        return Backend.TakeScreenshot(path);
    }

    void IHostModule.BeginFrame(GameHost host)
    {
        Attach(host);
        Screen.Set(Backend.ScreenWidth, Backend.ScreenHeight);
    }

    void IHostModule.EndFrame(GameHost host)
    {
        Attach(host);
        SimulateParticles(host.Time.FrameDeltaTime);
    }

    void IHostModule.Draw(GameHost host)
    {
        Attach(host);
        Screen.Set(Backend.ScreenWidth, Backend.ScreenHeight);
        DrawCameras();
        Backend.EndFrame();
    }

    // The quality level is the player's and stays; the look belongs to the scene. A screenshot asked for in this
    // frame is still taken: it shows the new scene's first frame.
    void IHostModule.SceneUnloading(GameHost host) => Settings.Reset();
}
