using SkyLance.Engine.Core;

namespace SkyLance.Engine.Rendering;

public enum LightShadows
{
    None,
    Hard,
    Soft,
}

/// <summary>
/// A directional light shining along its object's forward (+Z) direction. The render system lights the scene
/// with the brightest enabled light on an active object; deactivating the object turns the light off.
/// </summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.9f);
    public float Intensity { get; set; } = 1f;

    /// <summary>Shadow mode; shadows are drawn only at quality levels that allow them.</summary>
    public LightShadows Shadows { get; set; } = LightShadows.Soft;

    public bool Enabled { get; set; } = true;

    protected internal override void OnActivated() => RenderSystem.Find(Host)?.Add(this);

    protected internal override void OnDeactivated() => RenderSystem.Find(Host)?.Remove(this);
}
