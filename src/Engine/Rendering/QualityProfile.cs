namespace SkyLance.Engine.Rendering;

public enum AntiAliasing
{
    None,

    /// <summary>
    /// A post-process that blends pixels across high-contrast edges. Chosen over multisampling because it can be
    /// switched at run time on any window, while multisampling exists only if the window was created with it.
    /// </summary>
    Fxaa,
}

/// <summary>
/// What one quality level switches on. Levels run from 0 (cheapest) to <see cref="Highest"/>. A soft shadow looks up
/// <see cref="SoftShadowTaps"/> texels of the map per pixel (4 or 9); the four-tap edge is a little harder, and the
/// lookup is the lit shader's dearest part on a software renderer.
/// </summary>
public readonly record struct QualityProfile(float DrawDistance, bool Shadows, int ShadowMapSize, float ShadowDistance, AntiAliasing AntiAliasing, int SoftShadowTaps)
{
    public const int Highest = 3;

    /// <summary>The profile of <paramref name="level"/>, clamped to 0..<see cref="Highest"/>.</summary>
    public static QualityProfile ForLevel(int level) => Math.Clamp(level, 0, Highest) switch
    {
        0 => new QualityProfile(250f, false, 0, 0f, AntiAliasing.None, 0),
        1 => new QualityProfile(500f, true, 1024, 40f, AntiAliasing.None, 4),
        2 => new QualityProfile(900f, true, 2048, 60f, AntiAliasing.None, 4),
        _ => new QualityProfile(1500f, true, 2048, 80f, AntiAliasing.Fxaa, 9),
    };
}
