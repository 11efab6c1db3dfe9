using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Desktop.Sample;

/// <summary>Keeps its camera a fixed number of pixels square in the lower-right corner, whatever the window size.</summary>
internal sealed class CornerViewport : Behaviour
{
    private const float Side = 200f;
    private const float Margin = 16f;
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
