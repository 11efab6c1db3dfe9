using System.Numerics;

namespace SkyLance.Engine.UI;

/// <summary>
/// The part of a picture a fill shows, as a fan in picture coordinates ((0, 0) bottom-left, (1, 1) top-right).
/// A radial fill fans out from the centre to the square's edge, with a vertex on every corner it passes.
/// </summary>
public static class ImageFill
{
    /// <summary>The most vertices a fan can have: hub, start, four corners, end.</summary>
    public const int MaximumVertices = 7;

    private static readonly Vector2 Hub = new(0.5f, 0.5f);

    /// <summary>Writes the fan into <paramref name="fan"/> and returns its vertex count (0 when nothing shows).</summary>
    public static int Build(FillMethod method, FillOrigin origin, bool clockwise, float amount, Span<Vector2> fan)
    {
        amount = float.IsFinite(amount) ? Math.Clamp(amount, 0f, 1f) : 0f;
        if (amount <= 0f) return 0;
        return method switch
        {
            FillMethod.Horizontal => origin == FillOrigin.Right ? Box(1 - amount, 0, 1, 1, fan) : Box(0, 0, amount, 1, fan),
            FillMethod.Vertical => origin == FillOrigin.Top ? Box(0, 1 - amount, 1, 1, fan) : Box(0, 0, 1, amount, fan),
            _ => Radial(StartDegrees(origin), clockwise, amount, fan),
        };
    }

    private static int Box(float left, float bottom, float right, float top, Span<Vector2> fan)
    {
        fan[0] = new Vector2(left, bottom);
        fan[1] = new Vector2(right, bottom);
        fan[2] = new Vector2(right, top);
        fan[3] = new Vector2(left, top);
        return 4;
    }

    /// <summary>Angles here are degrees clockwise from straight up.</summary>
    private static float StartDegrees(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 90f,
        FillOrigin.Bottom => 180f,
        FillOrigin.Left => 270f,
        _ => 0f,
    };

    private static int Radial(float start, bool clockwise, float amount, Span<Vector2> fan)
    {
        var sweep = amount * 360f;
        var direction = clockwise ? 1f : -1f;
        var count = 0;
        fan[count++] = Hub;
        fan[count++] = EdgePoint(start);
        // Corners sit at 45, 135, 225 and 315 degrees; walk them in sweep order from the start.
        var firstCorner = clockwise ? MathF.Floor((start - 45f) / 90f + 1f) * 90f + 45f : MathF.Ceiling((start - 45f) / 90f - 1f) * 90f + 45f;
        for (var corner = 0; corner < 4; corner++)
        {
            var at = firstCorner + direction * 90f * corner;
            if (MathF.Abs(at - start) >= sweep) break;
            fan[count++] = EdgePoint(at);
        }
        fan[count++] = EdgePoint(start + direction * sweep);
        return count;
    }

    private static Vector2 EdgePoint(float degreesFromTop)
    {
        var radians = degreesFromTop * MathF.PI / 180f;
        var direction = new Vector2(MathF.Sin(radians), MathF.Cos(radians));
        var reach = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return Hub + direction * reach;
    }
}
