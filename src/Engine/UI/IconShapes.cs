/*
 * Decides by arithmetic alone whether a point belongs to an icon. Inside picks the test: a formula
 * in place, a method for that icon, or the shared segment, triangle and polygon helpers. The only
 * state is the star's outline, built once when the type initialises and only read afterwards, so
 * calls may come in any order.
 */
using System.Numerics;

namespace SkyLance.Engine.UI;

/// <summary>
/// Each icon as an inside test on the square [-1, 1]², Y up. Pictures are painted by sampling these tests
/// several times per pixel, which gives soft edges without any font or file.
/// </summary>
internal static class IconShapes
{
    private static readonly Vector2[] StarPoints = MakeStar();

    /// <summary>
    /// The circle compares squared distance, so 0.96 means a radius of about 0.98. An icon without
    /// a case has no inside at all.
    /// </summary>
    public static bool Inside(UiIcon icon, float x, float y) => icon switch
    {
        UiIcon.Circle => x * x + y * y <= 0.96f,
        UiIcon.Lock => Lock(x, y),
        UiIcon.Star => InPolygon(StarPoints, x, y),
        UiIcon.Coin => Coin(x, y),
        UiIcon.Arrow => Arrow(x, y),
        UiIcon.Gear => Gear(x, y),
        UiIcon.Play => InTriangle(new(-0.6f, 0.8f), new(-0.6f, -0.8f), new(0.8f, 0f), x, y),
        UiIcon.Pause => MathF.Abs(y) <= 0.8f && MathF.Abs(x) >= 0.15f && MathF.Abs(x) <= 0.6f,
        UiIcon.Speaker => Speaker(x, y),
        UiIcon.Check => NearSegment(-0.75f, 0f, -0.25f, -0.5f, x, y, 0.17f) || NearSegment(-0.25f, -0.5f, 0.75f, 0.6f, x, y, 0.17f),
        UiIcon.Cross => NearSegment(-0.7f, -0.7f, 0.7f, 0.7f, x, y, 0.17f) || NearSegment(-0.7f, 0.7f, 0.7f, -0.7f, x, y, 0.17f),
        _ => false,
    };

    private static bool Lock(float x, float y)
    {
        var body = MathF.Abs(x) <= 0.7f && y >= -0.9f && y <= 0.15f;
        var keyhole = (x * x + (y + 0.3f) * (y + 0.3f) <= 0.03f) || (MathF.Abs(x) <= 0.06f && y >= -0.65f && y <= -0.3f);
        if (body) return !keyhole;
        // The shackle is the upper half of a ring centred on the body's top edge, so the two join
        // without a gap.
        var dy = y - 0.15f;
        var ring = x * x + dy * dy;
        return y >= 0.15f && ring >= 0.3f * 0.3f && ring <= 0.5f * 0.5f;
    }

    private static bool Coin(float x, float y)
    {
        var r = MathF.Sqrt(x * x + y * y);
        return r <= 0.97f && (r < 0.68f || r > 0.78f);
    }

    private static bool Arrow(float x, float y)
    {
        if (x >= -0.85f && x <= 0.15f && MathF.Abs(y) <= 0.22f) return true;
        // The head's half-height shrinks from 0.7 at x = 0.1 to 0 at the tip; x = 0.5 gives 0.35.
        return x >= 0.1f && x <= 0.9f && MathF.Abs(y) <= 0.7f * (0.9f - x) / 0.8f;
    }

    private static bool Gear(float x, float y)
    {
        var r = MathF.Sqrt(x * x + y * y);
        if (r < 0.28f || r > 0.95f) return false;
        if (r <= 0.7f) return true;
        // Counts eighths of a turn and keeps the fraction, negative below the x axis until 1 is
        // added. At 22.5 degrees it is 0.5, a tooth; at 0 degrees it is 0, a gap.
        var teeth = (MathF.Atan2(y, x) / (2 * MathF.PI) * 8f) % 1f;
        if (teeth < 0) teeth += 1f;
        return teeth > 0.25f && teeth < 0.75f;
    }

    private static bool Speaker(float x, float y)
    {
        if (x >= -0.85f && x <= -0.45f && MathF.Abs(y) <= 0.3f) return true;
        if (x >= -0.45f && x <= 0.05f && MathF.Abs(y) <= 0.3f + (x + 0.45f) * 1.1f) return true;
        var dx = x - 0.05f;
        // Keeps the two sound arcs within 45 degrees of the axis.
        if (dx <= 0.1f || MathF.Abs(y) > dx) return false;
        var r = MathF.Sqrt(dx * dx + y * y);
        return (r >= 0.35f && r <= 0.47f) || (r >= 0.62f && r <= 0.74f);
    }

    private static bool NearSegment(float ax, float ay, float bx, float by, float x, float y, float halfWidth)
    {
        var a = new Vector2(ax, ay);
        var ab = new Vector2(bx, by) - a;
        // Clamping to the segment rounds the stroke's ends. The end points must differ, or this
        // divides zero by zero.
        var t = Math.Clamp(Vector2.Dot(new Vector2(x, y) - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.DistanceSquared(a + ab * t, new Vector2(x, y)) <= halfWidth * halfWidth;
    }

    private static bool InTriangle(Vector2 a, Vector2 b, Vector2 c, float x, float y)
    {
        var p = new Vector2(x, y);
        var d1 = Cross(b - a, p - a);
        var d2 = Cross(c - b, p - b);
        var d3 = Cross(a - c, p - c);
        // Accepts either winding, and points on an edge count as inside.
        return (d1 >= 0 && d2 >= 0 && d3 >= 0) || (d1 <= 0 && d2 <= 0 && d3 <= 0);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static bool InPolygon(Vector2[] points, float x, float y)
    {
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            // Each crossing to the right flips the result. The first test also skips level edges,
            // so the division never meets zero.
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    private static Vector2[] MakeStar()
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var radius = i % 2 == 0 ? 0.97f : 0.42f;
            var angle = MathF.PI / 2 + i * MathF.PI / 5;
            // Lowering by 0.05 roughly centres the star, which then spans about 0.92 down to
            // -0.83.
            points[i] = new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius - 0.05f);
        }
        return points;
    }
}
