using SkyLance.Engine.Core;

namespace SkyLance.Engine.Rendering;

/// <summary>
/// A view into the scene from its object's pose, looking along +Z. Active cameras draw every frame in
/// ascending <see cref="Depth"/>: those with a <see cref="TargetTexture"/> first, then those of the screen, each
/// into its <see cref="Rect"/>, so the highest-depth full-screen camera is the picture and a small-rect camera
/// with a higher depth draws its corner over it.
/// </summary>
public sealed partial class Camera : Component
{
    /// <summary>Vertical field of view in degrees (perspective cameras).</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000f;
    public float Depth { get; set; }

    /// <summary>When true the camera projects in parallel, showing <see cref="OrthographicSize"/> world units above and below its centre.</summary>
    public bool Orthographic { get; set; }
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Viewport in fractions of the screen (or of the target texture) from the lower-left corner.</summary>
    public ViewportRect Rect { get; set; } = ViewportRect.Full;

    /// <summary>Render into this texture instead of the screen; null draws to the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;
    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public bool Enabled { get; set; } = true;

    /// <summary>Whether the camera draws the sun's shadows (when the quality level has them); off for views where no shadow would show.</summary>
    public bool DrawsShadows { get; set; } = true;

    /// <summary>Whether the camera draws particle effects (rain, smoke, fire).</summary>
    public bool DrawsParticles { get; set; } = true;

    /// <summary>Registration order, to keep cameras of equal depth in a stable order.</summary>
    internal long Order { get; set; }

    internal RenderSystem? System { get; set; }

    protected internal override void OnActivated() => RenderSystem.Find(Host)?.Add(this);

    protected internal override void OnDeactivated() => RenderSystem.Find(Host)?.Remove(this);
}
