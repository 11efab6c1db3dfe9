namespace SkyLance.Engine.Rendering;

/// <summary>
/// The size of the window's drawing area in pixels. The render system refreshes it from the backend at the
/// start of every frame, so a resized window shows here from the next frame on.
/// </summary>
public sealed class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public int Width { get; private set; } = DefaultWidth;
    public int Height { get; private set; } = DefaultHeight;

    /// <summary>Bumped whenever the size changes, for screen-sized resources to notice cheaply.</summary>
    public int Version { get; private set; }

    internal void Set(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Version++;
    }
}
