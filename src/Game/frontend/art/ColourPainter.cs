using SkyLance.Engine.UI;

namespace SkyLance.Game.Frontend;

/// <summary>
/// Paints a small coloured picture from a colour function on u across and v down in [0, 1]. Each pixel averages 2×2
/// samples weighted by their alpha, so a shape's edge fades out rather than darkening towards black.
/// </summary>
internal static class ColourPainter
{
    public static Picture Paint(string name, int width, int height, Func<float, float, UiColor> colour)
    {
        var pixels = new UiColor[width * height];
        for (var row = 0; row < height; row++)
            for (var column = 0; column < width; column++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (var s = 0; s < 4; s++)
                {
                    var c = colour((column + 0.25f + 0.5f * (s & 1)) / width, (row + 0.25f + 0.5f * (s >> 1)) / height);
                    r += c.R * c.A;
                    g += c.G * c.A;
                    b += c.B * c.A;
                    a += c.A;
                }
                pixels[row * width + column] = a == 0 ? UiColor.Clear : new UiColor((byte)(r / a), (byte)(g / a), (byte)(b / a), (byte)(a / 4));
            }
        return Pictures.FromPixels(name, width, height, pixels);
    }
}
