using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Desktop.Sample;

/// <summary>Keeps its camera a fixed number of pixels square in the lower-right corner, whatever the window size.</summary>
public sealed class CornerViewport : Behaviour
{
    /// <summary>Pixels from the lower-right corner of the window to the viewport's near edges.</summary>
    public const float Margin = 16f;

    /// <summary>The viewport's side in pixels.</summary>
    public const float Side = 200f;

    /// <summary>Switches the corner camera off, so the main view shows alone.</summary>
    public void Hide() => SetShown(false);

    public void Show() => SetShown(true);

    private void SetShown(bool shown)
    {
        if (Owner.TryGetComponent<Camera>(out var camera)) camera.Enabled = shown;
    }

    private int _screenVersion = -1;

    protected override void LateUpdate()
    {
        var screen = RenderSystem.Find(Host)?.Screen;
        if (screen == null || screen.Version == _screenVersion || !Owner.TryGetComponent<Camera>(out var camera)) return;
        _screenVersion = screen.Version;
        float width = screen.Width, height = screen.Height;
        camera.Rect = new ViewportRect(1f - (Side + Margin) / width, Margin / height, Side / width, Side / height);
    }
}
