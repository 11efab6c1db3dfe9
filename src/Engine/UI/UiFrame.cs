using System.Numerics;

namespace SkyLance.Engine.UI;

/// <summary>
/// Where a rectangle ended up at the last layout: its corners in its own frame (canvas units, Y up, origin at
/// its pivot) and the matrix from that frame to screen pixels (Y down), rotation and scale included.
/// </summary>
public readonly struct UiFrame
{
    public UiFrame(Vector2 min, Vector2 size, Matrix3x2 toScreen)
    {
        Min = min;
        Size = size;
        ToScreen = toScreen;
    }

    public Vector2 Min { get; }
    public Vector2 Size { get; }
    public Matrix3x2 ToScreen { get; }
    public Vector2 Max => Min + Size;

    /// <summary>Screen pixels per canvas unit along the rectangle's own Y axis; text is sized by it.</summary>
    public float PixelScale => new Vector2(ToScreen.M21, ToScreen.M22).Length();

    /// <summary>Turn of the rectangle on screen, degrees counter-clockwise.</summary>
    public float ScreenDegrees => MathF.Atan2(-ToScreen.M12, ToScreen.M11) * 180f / MathF.PI;

    /// <summary>The screen point of a place in the rectangle, (0, 0) bottom-left to (1, 1) top-right.</summary>
    public Vector2 ScreenPoint(Vector2 normalized) => Vector2.Transform(Min + normalized * Size, ToScreen);

    public Vector2 ScreenCenter => ScreenPoint(new Vector2(0.5f, 0.5f));

    /// <summary>Where a screen point falls in the rectangle, (0, 0) bottom-left to (1, 1) top-right; false when the frame is flat.</summary>
    public bool TryNormalize(Vector2 screenPoint, out Vector2 normalized)
    {
        normalized = default;
        if (Size.X <= 0 || Size.Y <= 0 || !Matrix3x2.Invert(ToScreen, out var toLocal)) return false;
        normalized = (Vector2.Transform(screenPoint, toLocal) - Min) / Size;
        return true;
    }

    public bool Contains(Vector2 screenPoint) =>
        TryNormalize(screenPoint, out var p) && p.X >= 0 && p.X <= 1 && p.Y >= 0 && p.Y <= 1;

    /// <summary>The smallest screen rectangle holding all four corners, as whole pixels.</summary>
    public (int X, int Y, int Width, int Height) ScreenBounds()
    {
        var a = ScreenPoint(Vector2.Zero);
        var b = ScreenPoint(Vector2.UnitX);
        var c = ScreenPoint(Vector2.One);
        var d = ScreenPoint(Vector2.UnitY);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        var x = (int)MathF.Floor(min.X);
        var y = (int)MathF.Floor(min.Y);
        return (x, y, (int)MathF.Ceiling(max.X) - x, (int)MathF.Ceiling(max.Y) - y);
    }
}
