using SkyLance.Engine.Storage;

namespace SkyLance.Engine.Rendering;

/// <summary>
/// The player's saved choices of how the window draws: the render scale (a float, <see cref="AutoScale"/> for the
/// governor's choice, else 0.5 to 1), the frame cap (an int: 30, 60, or 0 for none) and vsync (an int, 1 on).
/// Values outside those read as the nearest allowed one, so a hand-edited store cannot stall the game.
/// </summary>
public readonly record struct GraphicsPreferences(float RenderScale, int FrameCap, bool VSync)
{
    public const string RenderScaleKey = "RenderScale";
    public const string FrameCapKey = "FrameCap";
    public const string VSyncKey = "VSync";

    /// <summary>The render scale that hands the choice to the governor; the default.</summary>
    public const float AutoScale = 0f;

    public const int Uncapped = 0;
    public const int DefaultFrameCap = 60;

    /// <summary>The caps the graphics page offers, in its order.</summary>
    public static ReadOnlySpan<int> FrameCaps => [30, 60, Uncapped];

    public static GraphicsPreferences Default => new(AutoScale, DefaultFrameCap, true);

    /// <summary>A dictionary look-up per key: cheap enough for every frame, so a change on the page shows at once.</summary>
    public static GraphicsPreferences Read(ISettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var scale = store.ReadFloat(RenderScaleKey, AutoScale);
        var cap = store.ReadInt(FrameCapKey, DefaultFrameCap);
        return new GraphicsPreferences(NearestScale(scale), NearestCap(cap), store.ReadInt(VSyncKey, 1) != 0);
    }

    public void Write(ISettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.WriteFloat(RenderScaleKey, RenderScale);
        store.WriteInt(FrameCapKey, FrameCap);
        store.WriteInt(VSyncKey, VSync ? 1 : 0);
    }

    /// <summary>A frame's time in milliseconds the cap allows, or the 60-a-second budget when uncapped.</summary>
    public double FrameBudgetMs => 1000.0 / (FrameCap == Uncapped ? DefaultFrameCap : FrameCap);

    private static float NearestScale(float scale)
    {
        if (!float.IsFinite(scale) || scale <= AutoScale) return AutoScale;
        return Math.Clamp(scale, RenderScaleGovernor.Lowest, RenderScaleGovernor.Highest);
    }

    private static int NearestCap(int cap)
    {
        if (cap <= Uncapped) return Uncapped;
        var nearest = FrameCaps[0];
        foreach (var allowed in FrameCaps)
            if (allowed != Uncapped && Math.Abs(allowed - cap) < Math.Abs(nearest - cap)) nearest = allowed;
        return nearest;
    }
}
