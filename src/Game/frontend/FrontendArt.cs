/*
 * Pictures are computed from functions of position, with no image file read. Reading a property
 * runs its Lazy, which calls PaintScene or PaintIcon; the painter samples a colour or shape
 * function at several points in a pixel, averages them and hands the array to Pictures.FromPixels.
 * Scene functions take u and v from 0 to 1 with v down, while shapes use y up, and InHelicopter
 * converts between the two so one silhouette serves both splash skies and the icon. No clock or
 * random source is involved, so the result is repeatable.
 */
using SkyLance.Engine.UI;

namespace SkyLance.Game.Frontend;

/// <summary>
/// The front end's pictures, painted in code once per process (a few milliseconds each) and shared: the two splash
/// skies, the menu backdrop, and white icons that a tint colours. Shapes are inside tests on [-1, 1]², Y up.
/// </summary>
public static class FrontendArt
{
    /// <summary>
    /// Lazy's default mode lets one thread paint while others wait, and it also keeps an exception,
    /// so a failed painting is rethrown on later reads, not retried. Scene sizes must stay 16:9 to
    /// match the 1.78 in the scene functions.
    /// </summary>
    private static readonly Lazy<Picture> DuskSky = new(() => PaintScene("splash dusk", 640, 360, Dusk));
    private static readonly Lazy<Picture> DaySky = new(() => PaintScene("splash day", 640, 360, Day));
    private static readonly Lazy<Picture> Backdrop = new(() => PaintScene("menu backdrop", 480, 270, MenuSky));
    private static readonly Lazy<Picture> HelicopterIcon = new(() => PaintIcon("helicopter", 128, Helicopter));
    private static readonly Lazy<Picture> PersonIcon = new(() => PaintIcon("person", 96, Person));

    /// <summary>The first splash picture: a helicopter against an evening sky over the city.</summary>
    public static Picture SplashDusk => DuskSky.Value;

    /// <summary>The second splash picture: a helicopter over green hills on a clear day.</summary>
    public static Picture SplashDay => DaySky.Value;

    public static Picture MenuBackdrop => Backdrop.Value;

    /// <summary>White helicopter seen from the side, nose to the right.</summary>
    public static Picture Helicopter128 => HelicopterIcon.Value;

    public static Picture Person96 => PersonIcon.Value;

    /// <summary>A helicopter seen from the side in [-1, 1]², nose right, the cockpit window left open.</summary>
    public static bool Helicopter(float x, float y)
    {
        var cabinX = (x - 0.15f) / 0.45f;
        var cabinY = y / 0.27f;
        var cabin = cabinX * cabinX + cabinY * cabinY <= 1f;
        var windowX = (x - 0.4f) / 0.16f;
        var windowY = (y - 0.06f) / 0.12f;
        // Returning here keeps the window a hole, since no later shape is tested inside the cabin:
        // (0.4, 0.06) is in both ellipses and gives false.
        if (cabin) return windowX * windowX + windowY * windowY > 1f;
        if (x >= -0.95f && x <= -0.2f)
        {
            // t runs from 0 at the tail to 1 at the cabin, lowering the boom's underside from 0.04
            // to -0.10 while its top stays at 0.1.
            var t = (x + 0.95f) / 0.75f;
            if (y <= 0.1f && y >= 0.04f - 0.14f * t) return true;
        }
        if (x >= -1f && x <= -0.86f && y >= 0.02f && y <= 0.36f - (x + 1f) * 0.6f) return true;
        var rotorX = x + 0.9f;
        var rotorY = y - 0.3f;
        var tailRotor = rotorX * rotorX + rotorY * rotorY;
        // Two radii make the tail rotor a ring, compared squared to avoid a square root.
        if (tailRotor <= 0.14f * 0.14f && tailRotor >= 0.1f * 0.1f) return true;
        if (x >= 0.09f && x <= 0.17f && y >= 0.24f && y <= 0.38f) return true;
        if (x >= -0.8f && x <= 0.98f && y >= 0.37f && y <= 0.42f) return true;
        if (x >= -0.2f && x <= 0.6f && y >= -0.46f && y <= -0.4f) return true;
        return y >= -0.42f && y <= -0.22f && ((x >= -0.02f && x <= 0.03f) || (x >= 0.33f && x <= 0.38f));
    }

    private static bool Person(float x, float y)
    {
        var headY = y - 0.38f;
        if (x * x + headY * headY <= 0.34f * 0.34f) return true;
        // The shoulders are an ellipse peaking at y = -0.05, which leaves a gap below the head,
        // whose lowest point is 0.04.
        var bodyY = (y + 0.75f) / 0.7f;
        return y <= -0.05f && y >= -0.9f && (x / 0.75f) * (x / 0.75f) + bodyY * bodyY <= 1f;
    }

    private static UiColor Dusk(float u, float v)
    {
        var sky = Mix(new UiColor(28, 24, 72), new UiColor(250, 140, 70), Smooth(v));
        // 1.78 turns a distance in u into picture heights, so the sun is round; its disc has a
        // radius of about 0.11 heights.
        var sunX = (u - 0.72f) * 1.78f;
        var sunY = v - 0.72f;
        var sun = sunX * sunX + sunY * sunY;
        if (sun < 0.012f) sky = Mix(sky, new UiColor(255, 225, 150), 0.9f);
        else if (sun < 0.03f) sky = Mix(sky, new UiColor(255, 190, 110), 0.35f);
        // v grows downwards, so a skyline of 0 starts the buildings at 0.78 and one of 1 only at
        // 0.94.
        if (v > 0.78f + Skyline(u) * 0.16f) return new UiColor(18, 14, 36);
        return InHelicopter(u, v, 0.33f, 0.5f, 0.16f) ? new UiColor(16, 12, 30) : sky;
    }

    private static UiColor Day(float u, float v)
    {
        var sky = Mix(new UiColor(40, 110, 210), new UiColor(190, 225, 250), Smooth(v));
        if (Cloud(u, v, 0.2f, 0.22f) || Cloud(u, v, 0.78f, 0.16f) || Cloud(u, v, 0.42f, 0.52f)) sky = Mix(sky, UiColor.White, 0.85f);
        var hill = 0.8f + 0.05f * MathF.Sin(u * 7f) + 0.03f * MathF.Sin(u * 17f + 1f);
        // The hill darkens fully 0.25 below its crest; beyond that the factor passes 1 and Mix
        // clamps it.
        if (v > hill) return Mix(new UiColor(70, 150, 70), new UiColor(40, 100, 50), (v - hill) * 4f);
        return InHelicopter(u, v, 0.7f, 0.47f, 0.17f) ? new UiColor(24, 36, 62) : sky;
    }

    private static UiColor MenuSky(float u, float v)
    {
        var sky = Mix(new UiColor(12, 22, 52), new UiColor(42, 86, 150), Smooth(v));
        return v > 0.84f + Skyline(u) * 0.1f ? new UiColor(10, 16, 36) : sky;
    }

    /// <summary>Height of a city skyline at <paramref name="u"/>, 0 (tall) to 1 (low), in blocks of buildings.</summary>
    private static float Skyline(float u)
    {
        var block = (int)(u * 48f);
        // Int times uint is computed as long, then cut to 32 bits, and the top byte is the height.
        // Block 1 gives 158, so 0.62; block 0 gives 0, the tallest.
        var hash = (uint)(block * 2654435761u) >> 24;
        return hash / 255f;
    }

    private static bool Cloud(float u, float v, float cu, float cv)
    {
        for (var i = 0; i < 3; i++)
        {
            // Three overlapping ellipses sit 0.045 apart in u, and the middle one is raised by
            // 0.02.
            var dx = (u - cu - (i - 1) * 0.045f) * 1.78f / 0.07f;
            var dy = (v - cv + (i == 1 ? 0.02f : 0f)) / 0.06f;
            if (dx * dx + dy * dy <= 1f) return true;
        }
        return false;
    }

    /// <summary>
    /// Subtracting v from cv flips the axis to y up; without it the helicopter would hang upside
    /// down.
    /// </summary>
    private static bool InHelicopter(float u, float v, float cu, float cv, float halfHeight) =>
        Helicopter((u - cu) * 1.78f / halfHeight, (cv - v) / halfHeight);

    /// <summary>
    /// Smoothstep, 3t² - 2t³: flat at both ends, so 0.25 gives about 0.16 and 0.5 stays 0.5.
    /// </summary>
    private static float Smooth(float t) => Math.Clamp(t, 0f, 1f) * Math.Clamp(t, 0f, 1f) * (3f - 2f * Math.Clamp(t, 0f, 1f));

    private static UiColor Mix(UiColor a, UiColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // The clamped t keeps each channel between its two ends, so the byte casts only drop the
        // fraction and cannot wrap.
        return new UiColor((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t));
    }

    /// <summary>u across, v down, each pixel averaged over 2×2 samples so the silhouettes have soft edges.</summary>
    private static Picture PaintScene(string name, int width, int height, Func<float, float, UiColor> colour)
    {
        var pixels = new UiColor[width * height];
        for (var row = 0; row < height; row++)
        for (var column = 0; column < width; column++)
        {
            int r = 0, g = 0, b = 0;
            for (var s = 0; s < 4; s++)
            {
                // The low bit of s picks the column offset and the high bit the row offset, giving
                // samples at 0.25 and 0.75 of the pixel.
                var c = colour((column + 0.25f + 0.5f * (s & 1)) / width, (row + 0.25f + 0.5f * (s >> 1)) / height);
                r += c.R;
                g += c.G;
                b += c.B;
            }
            pixels[row * width + column] = new UiColor((byte)(r / 4), (byte)(g / 4), (byte)(b / 4));
        }
        return Pictures.FromPixels(name, width, height, pixels);
    }

    private static Picture PaintIcon(string name, int size, Func<float, float, bool> inside)
    {
        var pixels = new UiColor[size * size];
        for (var row = 0; row < size; row++)
        for (var column = 0; column < size; column++)
        {
            var hits = 0;
            // Sixteen samples on a 4×4 grid are mapped to [-1, 1], with the row subtracted from 1
            // so that y points up.
            for (var s = 0; s < 16; s++)
                if (inside((column + (s % 4 + 0.5f) / 4f) / size * 2f - 1f, 1f - (row + (s / 4 + 0.5f) / 4f) / size * 2f)) hits++;
            // Coverage goes into alpha alone and the colour stays white: 16 hits give 255, 8 give
            // 127.
            pixels[row * size + column] = new UiColor(255, 255, 255, (byte)(hits * 255 / 16));
        }
        return Pictures.FromPixels(name, size, size, pixels);
    }
}
