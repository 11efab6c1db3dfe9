/*
 * Gives the colour of a profile picture at one point, which ProfilePictures asks for through
 * Colour while painting each badge. Colour tries the layers from front to back and returns at the
 * first that claims the point, so the order of its tests is what makes one layer hide another.
 * Front and HairFront choose their shapes by Gear and Style, and the small tests at the end
 * (Inside, Ring, Segment) supply the geometry. Nothing is stored between calls, so the result
 * depends on the point and the record's values alone.
 */
using SkyLance.Engine.UI;

namespace SkyLance.Game.Frontend;

internal enum PilotHair { Short, Long, Bun, Spiky }

/// <summary>
/// Gear has no colours of its own for cloth or beard: Helmet and Cap take the shirt's colour, Beard
/// the hair's.
/// </summary>
internal enum PilotGear { None, Helmet, Cap, Beard, Headset, Shades }

/// <summary>
/// One profile picture as layers, front to back: headgear, eyes and mouth, hair, head, neck and shirt, the hair
/// behind the head, the badge. Coordinates are on [-1, 1]², Y up; outside the badge's circle is transparent.
/// </summary>
internal sealed record PilotFace(UiColor Badge, UiColor Skin, UiColor Shirt, UiColor Hair, PilotHair Style, PilotGear Gear)
{
    private static readonly UiColor Ink = new(35, 30, 40);
    private static readonly UiColor Rim = new(255, 255, 255);
    private static readonly UiColor Glass = new(120, 200, 230);
    private static readonly UiColor Metal = new(60, 65, 75);

    public UiColor Colour(float x, float y)
    {
        var r = MathF.Sqrt(x * x + y * y);
        if (r > 1f) return UiColor.Clear;
        if (r > 0.93f) return Rim;
        if (Front(x, y) is { } front) return front;
        if (Eye(x, y) || Mouth(x, y)) return Ink;
        if (HairFront(x, y)) return Hair;
        if (Inside(x, y, 0f, 0.12f, 0.34f, 0.42f) || Inside(x, y, 0.34f, 0.1f, 0.07f, 0.1f) || Inside(x, y, -0.34f, 0.1f, 0.07f, 0.1f)) return Skin;
        if (MathF.Abs(x) <= 0.13f && y >= -0.5f && y <= -0.2f) return Skin;
        // The ellipse's centre lies below the badge, so just its top, up to y = -0.39, shows as
        // shoulders.
        if (Inside(x, y, 0f, -1.05f, 0.78f, 0.66f)) return Collar(x, y) ? Skin : Shirt;
        // Tested after the skin and shirt, so this hair shows only beside the neck and above the
        // shoulders.
        if (Style == PilotHair.Long && Inside(x, y, 0f, 0.02f, 0.47f, 0.62f) && y > -0.52f) return Hair;
        return Badge;
    }

    /// <summary>
    /// Arms run top down, so small parts come before what they sit on: goggles, then strap, then
    /// helmet shell. Null lets Colour go on to the face; the beard leaves out the mouth for that
    /// reason, and the shades cover the eyes because Front is asked first.
    /// </summary>
    private UiColor? Front(float x, float y) => Gear switch
    {
        PilotGear.Helmet when Inside(x, y, 0.15f, 0.44f, 0.11f, 0.08f) || Inside(x, y, -0.15f, 0.44f, 0.11f, 0.08f) => Glass,
        PilotGear.Helmet when y > 0.36f && y < 0.5f && MathF.Abs(x) < 0.37f => Metal,
        PilotGear.Helmet when Inside(x, y, 0f, 0.2f, 0.4f, 0.48f) && (y > 0.3f || MathF.Abs(x) > 0.28f) => Shirt,
        PilotGear.Cap when Inside(x, y, 0.16f, 0.34f, 0.42f, 0.07f) => Darker(Shirt),
        PilotGear.Cap when Inside(x, y, 0f, 0.32f, 0.37f, 0.34f) && y > 0.34f => Shirt,
        PilotGear.Beard when !Mouth(x, y) && Inside(x, y, 0f, 0.1f, 0.36f, 0.46f) && y < 0.02f && !(MathF.Abs(x) < 0.1f && y > -0.12f) => Hair,
        PilotGear.Headset when Inside(x, y, 0.4f, 0.1f, 0.09f, 0.13f) || Inside(x, y, -0.4f, 0.1f, 0.09f, 0.13f) => Metal,
        PilotGear.Headset when Ring(x, y, 0f, 0.12f, 0.42f, 0.47f) && y > 0.1f => Metal,
        PilotGear.Headset when Segment(x, y, -0.4f, 0.02f, -0.1f, -0.16f) < 0.03f => Metal,
        PilotGear.Shades when y >= 0.08f && y <= 0.22f && MathF.Abs(x) >= 0.03f && MathF.Abs(x) <= 0.28f => Ink,
        PilotGear.Shades when MathF.Abs(x) < 0.03f && y >= 0.16f && y <= 0.2f => Ink,
        _ => null,
    };

    private bool HairFront(float x, float y)
    {
        var crown = Inside(x, y, 0f, 0.2f, 0.39f, 0.44f);
        return Style switch
        {
            PilotHair.Short => crown && (y > 0.34f - 0.08f * x || (MathF.Abs(x) > 0.3f && y > 0.08f)),
            PilotHair.Long => crown && (y > 0.3f + 0.25f * x || MathF.Abs(x) > 0.29f),
            PilotHair.Bun => (crown && y > 0.36f) || Inside(x, y, 0f, 0.64f, 0.17f, 0.14f),
            PilotHair.Spiky => MathF.Abs(x) < 0.39f && y > 0.3f && y < SpikyTop(x),
            _ => false,
        };
    }

    // The crown's outline, raised into points that follow the curve of the head.
    private static float SpikyTop(float x)
    {
        // Follows the same ellipse as the crown in HairFront, with points about 0.2 apart: at x =
        // 0 the top is 0.2 + 0.44 + 0.11 = 0.75. The Max keeps the root from NaN beyond the head's
        // half-width of 0.39.
        var across = x / 0.39f;
        return 0.2f + 0.44f * MathF.Sqrt(MathF.Max(0f, 1f - across * across)) + 0.11f * MathF.Abs(MathF.Cos(x * 16f));
    }

    private static bool Eye(float x, float y) => Inside(x, y, 0.13f, 0.15f, 0.045f, 0.05f) || Inside(x, y, -0.13f, 0.15f, 0.045f, 0.05f);

    /// <summary>
    /// The lower arc of a ring, cut off at the ends, makes a smile.
    /// </summary>
    private static bool Mouth(float x, float y) => Ring(x, y, 0f, 0.04f, 0.15f, 0.19f) && y < -0.06f && MathF.Abs(x) < 0.13f;

    /// <summary>
    /// A V of bare skin that closes at y = -0.62 and is about 0.13 to each side at y = -0.4,
    /// matching the neck.
    /// </summary>
    private static bool Collar(float x, float y) => MathF.Abs(x) < (y + 0.62f) * 0.6f;

    private static bool Inside(float x, float y, float cx, float cy, float rx, float ry)
    {
        var dx = (x - cx) / rx;
        var dy = (y - cy) / ry;
        return dx * dx + dy * dy <= 1f;
    }

    private static bool Ring(float x, float y, float cx, float cy, float inner, float outer)
    {
        var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
        return d >= inner && d <= outer;
    }

    /// <summary>
    /// Distance from the point to the nearest spot on the line from a to b; the clamp stops it at
    /// the ends. The ends must differ, since the squared length is the divisor.
    /// </summary>
    private static float Segment(float x, float y, float ax, float ay, float bx, float by)
    {
        var t = Math.Clamp(((x - ax) * (bx - ax) + (y - ay) * (by - ay)) / ((bx - ax) * (bx - ax) + (by - ay) * (by - ay)), 0f, 1f);
        var dx = x - ax - t * (bx - ax);
        var dy = y - ay - t * (by - ay);
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    private static UiColor Darker(UiColor c) => new((byte)(c.R * 2 / 3), (byte)(c.G * 2 / 3), (byte)(c.B * 2 / 3));
}
