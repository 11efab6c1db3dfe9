namespace SkyLance.Engine.Rendering;

/// <summary>A rectangle in fractions of the screen (or target), measured from the lower-left corner.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static ViewportRect Full => new(0f, 0f, 1f, 1f);

    /// <summary>The rectangle cut to the 0..1 square, as a camera draws it.</summary>
    public ViewportRect Clamped()
    {
        var x0 = Math.Clamp(X, 0f, 1f);
        var y0 = Math.Clamp(Y, 0f, 1f);
        var x1 = Math.Clamp(X + Width, 0f, 1f);
        var y1 = Math.Clamp(Y + Height, 0f, 1f);
        return new ViewportRect(x0, y0, x1 - x0, y1 - y0);
    }
}

/// <summary>A rectangle in whole pixels from the lower-left corner of the screen or target texture.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
