using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.UI;

/// <summary>
/// The root of a screen-space UI: every rectangle below this object is laid out on it. The canvas covers the
/// screen and scales from <see cref="ReferenceResolution"/> the way a typical canvas scaler does, blending the
/// width and height ratios in log space by <see cref="MatchWidthOrHeight"/>, or keeps one unit to a screen pixel
/// under <see cref="CanvasScaleMode.ConstantPixelSize"/>. A canvas inside another canvas is laid out as a screen
/// canvas of its own and sorts by its own <see cref="SortOrder"/>, not its parent's, so a dialog lifts itself above
/// other canvases wherever it sits in the scene, and a pixel-sized frame can live under a scaled canvas.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Read at every layout, so a change shows in the next frame.</summary>
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>0 follows the width ratio, 1 the height ratio; 0.5 splits the difference.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Canvases draw in rising sort order; a higher one is on top and takes the pointer first. Ties keep the order in which they became active.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// Screen pixels kept free along the top and the bottom edge: the canvas lays out on the band between them,
    /// scaled down where needed so its reference height still fits, so nothing anchored to it reaches into them.
    /// Read at every layout.
    /// </summary>
    public float MarginTop { get; set; }

    /// <inheritdoc cref="MarginTop"/>
    public float MarginBottom { get; set; }

    /// <summary>Screen pixels per canvas unit, as of the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Size of the canvas in canvas units, as of the last layout.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Scale for a screen of <paramref name="screen"/> pixels; always 1 under <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return 1f;
        if (screen.X <= 0 || screen.Y <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1f;
        var logWidth = MathF.Log2(screen.X / ReferenceResolution.X);
        var logHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    /// <summary>Takes the screen size and returns the canvas-to-screen frame (origin at the bottom-left corner).</summary>
    internal UiFrame Layout(Vector2 screen)
    {
        var top = Math.Max(MarginTop, 0f);
        var bottom = Math.Max(MarginBottom, 0f);
        var band = new Vector2(screen.X, MathF.Max(screen.Y - top - bottom, 1f));
        ScaleFactor = ScaleFor(screen);
        if (band.Y < screen.Y && ScaleMode == CanvasScaleMode.ScaleWithScreenSize && ReferenceResolution.Y > 0)
            ScaleFactor = MathF.Min(ScaleFactor, band.Y / ReferenceResolution.Y);
        Size = band / ScaleFactor;
        return new UiFrame(Vector2.Zero, Size, new Matrix3x2(ScaleFactor, 0, 0, -ScaleFactor, 0, screen.Y - bottom));
    }

    protected internal override void OnActivated() => Host.GetModule<UiSystem>()?.AddCanvas(this);

    protected internal override void OnDeactivated() => Host.GetModule<UiSystem>()?.RemoveCanvas(this);
}
