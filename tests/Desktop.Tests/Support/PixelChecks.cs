using Raylib_cs;

namespace SkyLance.Desktop.Tests.Support;

/// <summary>Reading a screenshot in the engine's convention: y measured from the bottom row.</summary>
internal static class PixelChecks
{
    public static Color At(Image image, float x, float yFromBottom) =>
        Raylib.GetImageColor(image, Math.Clamp((int)x, 0, image.Width - 1), Math.Clamp(image.Height - 1 - (int)yFromBottom, 0, image.Height - 1));

    public static bool Near(Color actual, SkyLance.Engine.Rendering.Color expected, int tolerance = 12) =>
        Math.Abs(actual.R - expected.R * 255f) <= tolerance &&
        Math.Abs(actual.G - expected.G * 255f) <= tolerance &&
        Math.Abs(actual.B - expected.B * 255f) <= tolerance;

    public static int DistinctColours(Image image, int step = 4)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < image.Height; y += step)
            for (var x = 0; x < image.Width; x += step)
            {
                var c = Raylib.GetImageColor(image, x, y);
                seen.Add(c.R << 16 | c.G << 8 | c.B);
            }
        return seen.Count;
    }

    public static string Describe(Color c) => $"({c.R}, {c.G}, {c.B})";

    /// <summary>Loads the screenshot <paramref name="name"/>.png from <paramref name="folder"/>, holds it to more than a flat picture, and hands it to <paramref name="check"/>.</summary>
    public static void WithShot(string folder, string name, Action<Image> check)
    {
        var path = Path.Combine(folder, name + ".png");
        Assert.True(File.Exists(path), $"no screenshot {name}");
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(DistinctColours(image) > 40, $"{name} is nearly flat");
            check(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
