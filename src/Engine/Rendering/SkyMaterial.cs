using System.Numerics;

namespace SkyLance.Engine.Rendering;

public enum SkyPreset
{
    Day,
    Bright,
    DarkOvercast,
    Night,
}

/// <summary>
/// A procedural sky: a vertical gradient from the ground colour through the horizon to the zenith, a sun disc
/// with a glow, and optional stars. The backend paints it in a shader around each camera that clears to the sky.
/// </summary>
public sealed class SkyMaterial
{
    public string Name { get; init; } = "Sky";
    public Color ZenithColor { get; set; }
    public Color HorizonColor { get; set; }
    public Color GroundColor { get; set; }

    /// <summary>Direction the sunlight comes from (towards the sun), in world space.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(0.3f, 0.6f, 0.5f));
    public Color SunColor { get; set; } = Color.White;

    /// <summary>Angular size of the disc as a cosine threshold's complement: 0 hides the sun.</summary>
    public float SunSize { get; set; } = 0.0015f;

    /// <summary>0 (none) to 1 (dense star field).</summary>
    public float StarDensity { get; set; }

    /// <summary>A fresh material of one of the built-in looks; change its colours freely, presets are not shared.</summary>
    public static SkyMaterial Create(SkyPreset preset) => preset switch
    {
        SkyPreset.Day => new SkyMaterial
        {
            Name = "Day", ZenithColor = new(0.23f, 0.47f, 0.85f), HorizonColor = new(0.72f, 0.84f, 0.95f), GroundColor = new(0.36f, 0.38f, 0.36f),
        },
        SkyPreset.Bright => new SkyMaterial
        {
            Name = "Bright", ZenithColor = new(0.40f, 0.65f, 0.98f), HorizonColor = new(0.92f, 0.96f, 1f), GroundColor = new(0.5f, 0.52f, 0.5f),
            SunSize = 0.0025f,
        },
        SkyPreset.DarkOvercast => new SkyMaterial
        {
            Name = "DarkOvercast", ZenithColor = new(0.25f, 0.27f, 0.30f), HorizonColor = new(0.45f, 0.47f, 0.50f), GroundColor = new(0.2f, 0.2f, 0.2f),
            SunSize = 0f,
        },
        _ => new SkyMaterial
        {
            Name = "Night", ZenithColor = new(0.01f, 0.02f, 0.06f), HorizonColor = new(0.06f, 0.08f, 0.16f), GroundColor = new(0.02f, 0.02f, 0.03f),
            SunColor = new(0.85f, 0.88f, 1f), SunSize = 0.0008f, SunDirection = Vector3.Normalize(new Vector3(-0.4f, 0.5f, 0.6f)),
            StarDensity = 0.6f,
        },
    };
}
