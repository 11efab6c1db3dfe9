/*
 * Works out each full-screen picture as a function from a point (u, v) to a colour, which
 * FrontendPainting.Paint samples four times per pixel. Each function starts from a vertical
 * gradient and lays shapes over it, so the order of the tests decides what covers what. Edges are
 * hard here and softened by Paint's averaging. A changed number alters what Paint gives, while
 * LoadBaked reads the stored PNG until that is baked again.
 */
using SkyLance.Engine.UI;

namespace SkyLance.Game.Frontend;

/// <summary>The front end's full-screen pictures and how each is painted; u runs across, v down, both 0 to 1.</summary>
public static class FrontendPaintings
{
    /// <summary>A helicopter against an evening sky over the city.</summary>
    public static readonly FrontendPainting SplashDusk = new("splash dusk", "splash-dusk.png", 640, 360, Dusk);

    /// <summary>A helicopter over green hills on a clear day.</summary>
    public static readonly FrontendPainting SplashDay = new("splash day", "splash-day.png", 640, 360, Day);

    public static readonly FrontendPainting MenuBackdrop = new("menu backdrop", "menu-backdrop.png", 480, 270, MenuSky);

    /// <summary>
    /// Must stay below the three fields: static initialisers run in textual order, so above them it
    /// would hold nulls.
    /// </summary>
    public static IReadOnlyList<FrontendPainting> All { get; } = [SplashDusk, SplashDay, MenuBackdrop];

    private static UiColor Dusk(float u, float v)
    {
        var sky = Mix(new UiColor(28, 24, 72), new UiColor(250, 140, 70), Smooth(v));
        // 1.78 is the picture's width over its height, so distances count in picture heights and
        // the sun comes out round, with a radius of √0.012, about 0.11.
        var sunX = (u - 0.72f) * 1.78f;
        var sunY = v - 0.72f;
        var sun = sunX * sunX + sunY * sunY;
        if (sun < 0.012f) sky = Mix(sky, new UiColor(255, 225, 150), 0.9f);
        else if (sun < 0.03f) sky = Mix(sky, new UiColor(255, 190, 110), 0.35f);
        if (v > 0.78f + Skyline(u) * 0.16f) return new UiColor(18, 14, 36);
        return InHelicopter(u, v, 0.33f, 0.5f, 0.16f) ? new UiColor(16, 12, 30) : sky;
    }

    private static UiColor Day(float u, float v)
    {
        var sky = Mix(new UiColor(40, 110, 210), new UiColor(190, 225, 250), Smooth(v));
        if (Cloud(u, v, 0.2f, 0.22f) || Cloud(u, v, 0.78f, 0.16f) || Cloud(u, v, 0.42f, 0.52f)) sky = Mix(sky, UiColor.White, 0.85f);
        var hill = 0.8f + 0.05f * MathF.Sin(u * 7f) + 0.03f * MathF.Sin(u * 17f + 1f);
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
        // The same number for a whole block gives flat roofs. The top byte of the product's low 32
        // bits scatters neighbouring heights: block 1 gives 158, or 0.62, so its roof in Dusk is
        // at v = 0.78 + 0.62 × 0.16 ≈ 0.88.
        var block = (int)(u * 48f);
        var hash = (uint)(block * 2654435761u) >> 24;
        return hash / 255f;
    }

    private static bool Cloud(float u, float v, float cu, float cv)
    {
        for (var i = 0; i < 3; i++)
        {
            var dx = (u - cu - (i - 1) * 0.045f) * 1.78f / 0.07f;
            var dy = (v - cv + (i == 1 ? 0.02f : 0f)) / 0.06f;
            if (dx * dx + dy * dy <= 1f) return true;
        }
        return false;
    }

    /// <summary>
    /// Subtracting v from cv turns v down into the Y up that the shape test expects.
    /// </summary>
    private static bool InHelicopter(float u, float v, float cu, float cv, float halfHeight) =>
        FrontendArt.Helicopter((u - cu) * 1.78f / halfHeight, (cv - v) / halfHeight);

    private static float Smooth(float t) => Math.Clamp(t, 0f, 1f) * Math.Clamp(t, 0f, 1f) * (3f - 2f * Math.Clamp(t, 0f, 1f));

    private static UiColor Mix(UiColor a, UiColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new UiColor((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t));
    }
}
