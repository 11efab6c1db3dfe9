using SkyLance.Engine.UI;

namespace SkyLance.Game.Frontend;

/// <summary>
/// The icon a desktop shows for the installed game: the menu's white helicopter on a rounded tile of evening sky,
/// so it reads at 32 pixels on a light or a dark panel. tools/ArtBaker writes it to tools/release for the
/// release builds.
/// </summary>
public static class DesktopIcon
{
    public const string FileName = "skylance.png";

    private const float CornerRadius = 0.22f;
    private static readonly UiColor Top = new(255, 138, 76);
    private static readonly UiColor Bottom = new(58, 44, 112);
    private static readonly UiColor Outline = new(24, 18, 48);

    public static Picture Paint(int size = 256) => ColourPainter.Paint("desktop-icon", size, size, Colour);

    private static UiColor Colour(float u, float v)
    {
        var edge = DistanceOutsideTile(u, v);
        if (edge > 0f) return UiColor.Clear;
        var x = (u - 0.5f) * 2.5f;
        var y = (0.5f - v) * 2.5f + 0.05f;
        if (FrontendArt.Helicopter(x, y)) return UiColor.White;
        if (edge > -0.025f) return Outline;
        return Mix(Top, Bottom, v);
    }

    /// <summary>How far (u, v) lies outside the rounded tile that fills the picture; negative inside.</summary>
    private static float DistanceOutsideTile(float u, float v)
    {
        var dx = MathF.Max(MathF.Abs(u - 0.5f) - (0.5f - CornerRadius), 0f);
        var dy = MathF.Max(MathF.Abs(v - 0.5f) - (0.5f - CornerRadius), 0f);
        if (dx > 0f && dy > 0f) return MathF.Sqrt(dx * dx + dy * dy) - CornerRadius;
        return MathF.Max(MathF.Abs(u - 0.5f), MathF.Abs(v - 0.5f)) - 0.5f;
    }

    private static UiColor Mix(UiColor a, UiColor b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t));
}
