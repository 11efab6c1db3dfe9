namespace SkyLance.Engine.UI;

/// <summary>
/// A small image made in code: RGBA pixels, row 0 at the top. A picture never changes once made, so a painter
/// uploads it to the graphics card once and keeps it for as long as an image of its host shows it.
/// </summary>
public sealed class Picture
{
    private readonly UiColor[] _pixels;

    /// <summary>Copies <paramref name="pixels"/> (row 0 at the top); <paramref name="border"/> pixels on each side keep their size when the picture is stretched, 0 stretches it all.</summary>
    public Picture(string name, int width, int height, UiColor[] pixels, int border = 0)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"picture '{name}' needs a positive size, not {width}x{height}");
        if (pixels.Length != width * height) throw new ArgumentException($"picture '{name}' needs {width * height} pixels, not {pixels.Length}", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Border = Math.Clamp(border, 0, Math.Min(width, height) / 2);
        _pixels = (UiColor[])pixels.Clone();
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Width of the frame of pixels drawn at their own size (one pixel per canvas unit) around a stretched middle.</summary>
    public int Border { get; }

    /// <summary>Row by row from the top-left corner.</summary>
    public ReadOnlySpan<UiColor> Pixels => _pixels;

    public UiColor this[int x, int y] => _pixels[y * Width + x];

    public override string ToString() => $"{Name} {Width}x{Height}";
}
