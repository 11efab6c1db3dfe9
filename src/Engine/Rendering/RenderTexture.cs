namespace SkyLance.Engine.Rendering;

/// <summary>
/// A texture a camera renders into instead of the screen (set <see cref="Camera.TargetTexture"/>).
/// The backend creates the GPU texture on the first pass that uses it; the UI draws it by this handle.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a render texture needs a positive size, not {width}×{height}");
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }
}
