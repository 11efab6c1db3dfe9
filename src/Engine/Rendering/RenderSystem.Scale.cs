namespace SkyLance.Engine.Rendering;

public sealed partial class RenderSystem
{
    /// <summary>Picks the scale while <see cref="FixedRenderScale"/> is <see cref="GraphicsPreferences.AutoScale"/>.</summary>
    public RenderScaleGovernor Governor { get; } = new();

    /// <summary>
    /// The scale a player fixed (0.5 to 1), or <see cref="GraphicsPreferences.AutoScale"/> to let the governor choose.
    /// Takes effect at the next draw.
    /// </summary>
    public float FixedRenderScale { get; set; } = GraphicsPreferences.AutoScale;

    /// <summary>Share of each side of the window the screen cameras draw this frame; the interface is always drawn whole.</summary>
    public float RenderScale => FixedRenderScale == GraphicsPreferences.AutoScale
        ? Governor.Scale
        : Math.Clamp(FixedRenderScale, RenderScaleGovernor.Lowest, RenderScaleGovernor.Highest);

    /// <summary>The window loop's account of one drawn frame's work, for the governor.</summary>
    public void ReportFrameWork(double workMs, double nowSeconds) => Governor.Report(workMs, nowSeconds);
}
