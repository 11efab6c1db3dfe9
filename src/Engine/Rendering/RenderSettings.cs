namespace SkyLance.Engine.Rendering;

public enum FogMode
{
    /// <summary>Fog grows from nothing at <see cref="RenderSettings.FogStart"/> to full at <see cref="RenderSettings.FogEnd"/>.</summary>
    Linear,

    /// <summary>Fog = 1 − e^(−density × distance).</summary>
    Exponential,
}

/// <summary>The scene-wide look: sky, ambient light and fog. Read at every draw, so changes show in the next frame.</summary>
public sealed class RenderSettings
{
    public SkyMaterial? Skybox { get; set; } = SkyMaterial.Create(SkyPreset.Day);

    /// <summary>Light that reaches every surface regardless of the sun, multiplied with the surface colour.</summary>
    public Color AmbientColor { get; set; } = new(0.4f, 0.4f, 0.45f);

    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.7f, 0.75f, 0.8f);
    public FogMode FogMode { get; set; } = FogMode.Linear;
    public float FogStart { get; set; } = 50f;
    public float FogEnd { get; set; } = 400f;
    public float FogDensity { get; set; } = 0.01f;

    /// <summary>Back to the look a new scene starts with; runs when a scene unloads, so no scene inherits another's sky or light.</summary>
    public void Reset()
    {
        var fresh = new RenderSettings();
        Skybox = fresh.Skybox;
        AmbientColor = fresh.AmbientColor;
        Fog = fresh.Fog;
        FogColor = fresh.FogColor;
        FogMode = fresh.FogMode;
        FogStart = fresh.FogStart;
        FogEnd = fresh.FogEnd;
        FogDensity = fresh.FogDensity;
    }
}
