/*
 * Builds the flag pictures in code: each flag is a function from a point (u across, v down, both 0
 * to 1) to a colour, which ColourPainter samples to fill the pixels. The first read of All runs
 * the whole set through the painter, and later reads return the same list. A design's place in the
 * array is its flag index.
 */
using SkyLance.Engine.UI;

namespace SkyLance.Game.Frontend;

/// <summary>
/// The eight flags of the profile panel, painted once per process at 3:2. Plain national flags a player knows at a
/// glance; each differs from the others in its colours or in how they are laid out.
/// </summary>
public static class FlagPictures
{
    public const int Count = 8;
    private const int Width = 96;
    private const int Height = 64;

    private static readonly UiColor White = new(245, 245, 245);
    private static readonly UiColor Red = new(210, 30, 45);
    private static readonly UiColor Blue = new(0, 70, 160);
    private static readonly UiColor Yellow = new(255, 205, 0);
    private static readonly UiColor Green = new(0, 140, 70);
    private static readonly UiColor Black = new(25, 25, 25);

    private static readonly Lazy<IReadOnlyList<Picture>> Painted = new(() =>
    {
        // Order matters: a flag's position here is its index in All, so Japan is 0 and Netherlands
        // 7. Count is a separate constant and has to change with this list.
        Func<float, float, UiColor>[] designs =
        [
            Japan, Germany, France, Italy, Sweden, Switzerland, Ukraine, Netherlands,
        ];
        var pictures = new Picture[designs.Length];
        for (var i = 0; i < designs.Length; i++) pictures[i] = ColourPainter.Paint($"flag{i}", Width, Height, designs[i]);
        return pictures;
    });

    /// <summary>The flags by flag index.</summary>
    public static IReadOnlyList<Picture> All => Painted.Value;

    private static UiColor Japan(float u, float v)
    {
        // Scaling by 1.5, the 3:2 aspect, measures dx in picture heights like dy, so the disc is
        // round: radius 0.3 × 64 = 19.2 pixels both ways.
        var dx = (u - 0.5f) * 1.5f;
        var dy = v - 0.5f;
        return dx * dx + dy * dy <= 0.3f * 0.3f ? Red : White;
    }

    private static UiColor Germany(float u, float v) => Bands(v, Black, Red, Yellow);

    private static UiColor France(float u, float v) => Bands(u, Blue, White, Red);

    private static UiColor Italy(float u, float v) => Bands(u, Green, White, Red);

    private static UiColor Ukraine(float u, float v) => v < 0.5f ? Blue : Yellow;

    private static UiColor Netherlands(float u, float v) => Bands(v, Red, White, Blue);

    private static UiColor Sweden(float u, float v)
    {
        var cross = (u >= 5f / 16f && u <= 7f / 16f) || (v >= 0.4f && v <= 0.6f);
        return cross ? Yellow : Blue;
    }

    private static UiColor Switzerland(float u, float v)
    {
        var dx = MathF.Abs((u - 0.5f) * 1.5f);
        var dy = MathF.Abs(v - 0.5f);
        var cross = (dx <= 0.09f && dy <= 0.3f) || (dy <= 0.09f && dx <= 0.3f);
        return cross ? White : Red;
    }

    /// <summary>
    /// Passing u gives upright bands, v level ones. Of 64 rows, row 21 straddles the first third,
    /// so its samples mix two colours.
    /// </summary>
    private static UiColor Bands(float t, UiColor first, UiColor second, UiColor third) =>
        t < 1f / 3f ? first : t < 2f / 3f ? second : third;
}
