namespace SkyLance.Engine.UI;

/// <summary>
/// Pictures painted in code. Each call with the same arguments returns the same shared picture (pictures never
/// change), so a painter uploads it once. The first call for a size costs a few milliseconds at most.
/// </summary>
public static partial class Pictures
{
    private const int Samples = 4;
    private static readonly Dictionary<string, Picture> Made = new();

    /// <summary>A white icon on a transparent square of <paramref name="size"/> pixels.</summary>
    public static Picture Icon(UiIcon icon, int size = 64) =>
        Shared($"icon:{icon}:{size}", () => Paint($"{icon}", size, size, 0, (x, y) => IconShapes.Inside(icon, x, y)));

    public static Picture Circle(int size = 64) => Icon(UiIcon.Circle, size);

    /// <summary>A white rectangle with rounded corners of <paramref name="radius"/> pixels, which keep their shape when it is stretched.</summary>
    public static Picture RoundedRect(int width, int height, int radius) =>
        Shared($"rounded:{width}:{height}:{radius}", () => Paint("rounded rectangle", width, height, radius, (x, y) =>
        {
            var px = MathF.Abs(x) * width / 2f - (width / 2f - radius);
            var py = MathF.Abs(y) * height / 2f - (height / 2f - radius);
            if (px <= 0 || py <= 0) return true;
            return px * px + py * py <= radius * radius;
        }));

    /// <summary>A picture from a pixel buffer, row 0 at the top; not shared.</summary>
    public static Picture FromPixels(string name, int width, int height, UiColor[] pixels) => new(name, width, height, pixels);

    private static Picture Shared(string key, Func<Picture> make)
    {
        lock (Made)
        {
            if (!Made.TryGetValue(key, out var picture)) Made[key] = picture = make();
            return picture;
        }
    }

    /// <summary>White with coverage in alpha: each pixel is sampled on a 4×4 grid of the inside test.</summary>
    private static Picture Paint(string name, int width, int height, int border, Func<float, float, bool> inside)
    {
        var pixels = new UiColor[width * height];
        for (var row = 0; row < height; row++)
            for (var column = 0; column < width; column++)
            {
                var hits = 0;
                for (var sy = 0; sy < Samples; sy++)
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var x = (column + (sx + 0.5f) / Samples) / width * 2f - 1f;
                        var y = 1f - (row + (sy + 0.5f) / Samples) / height * 2f;
                        if (inside(x, y)) hits++;
                    }
                pixels[row * width + column] = new UiColor(255, 255, 255, (byte)(hits * 255 / (Samples * Samples)));
            }
        return new Picture(name, width, height, pixels, border);
    }
}
