using SkyLance.Engine.UI;

namespace SkyLance.Game.Frontend;

/// <summary>
/// One of the front end's full-screen pictures. Its colours are worked out in code, but painting it takes long
/// enough to hold up the first frame, so the game loads the copy baked into its assembly (by tools/ArtBaker) and
/// a test keeps that copy equal to what <see cref="Paint"/> gives.
/// </summary>
public sealed class FrontendPainting(string name, string fileName, int width, int height, Func<float, float, UiColor> colour)
{
    public string Name => name;

    /// <summary>The baked copy's file in src/Game/frontend/art, and its resource in the assembly.</summary>
    public string FileName => fileName;

    public int Width => width;
    public int Height => height;

    /// <summary>Paints the picture: u across, v down, each pixel averaged over 2×2 samples so the silhouettes have soft edges.</summary>
    public Picture Paint()
    {
        var pixels = new UiColor[width * height];
        for (var row = 0; row < height; row++)
            for (var column = 0; column < width; column++)
            {
                int r = 0, g = 0, b = 0;
                for (var s = 0; s < 4; s++)
                {
                    var c = colour((column + 0.25f + 0.5f * (s & 1)) / width, (row + 0.25f + 0.5f * (s >> 1)) / height);
                    r += c.R;
                    g += c.G;
                    b += c.B;
                }
                pixels[row * width + column] = new UiColor((byte)(r / 4), (byte)(g / 4), (byte)(b / 4));
            }
        return Pictures.FromPixels(name, width, height, pixels);
    }

    /// <summary>The baked copy, read from the assembly's resources.</summary>
    public Picture LoadBaked()
    {
        var resource = "SkyLance.Game.Art." + fileName;
        using var png = typeof(FrontendPainting).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"the game's assembly has no baked picture {resource}");
        return Pictures.FromPng(name, png);
    }

    public override string ToString() => $"{name} {width}x{height}";
}
