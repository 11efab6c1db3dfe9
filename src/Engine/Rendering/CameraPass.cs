using System.Numerics;

namespace SkyLance.Engine.Rendering;

/// <summary>Everything a backend needs to draw one camera: its pose and lens, where it draws, and the scene's light, sky and fog.</summary>
public struct CameraPass
{
    /// <summary>Camera position and rotation in the engine's left-handed world (+Z forward).</summary>
    public Vector3 Position;
    public Quaternion Rotation;
    public float FieldOfView;
    public float Near;
    public float Far;
    public bool Orthographic;
    public float OrthographicSize;

    /// <summary>Viewport in pixels from the lower-left corner of the target.</summary>
    public PixelRect Viewport;

    /// <summary>Null for the screen.</summary>
    public RenderTexture? Target;

    /// <summary>Anti-aliasing the quality level asks for; a backend without it draws without.</summary>
    public AntiAliasing AntiAliasing;

    /// <summary>
    /// Share of each side of <see cref="Viewport"/> the backend really draws (0.5 to 1): below 1 a screen camera
    /// draws into a smaller picture that is scaled up to the window. Always 1 for a texture target.
    /// </summary>
    public float RenderScale;

    public CameraClearFlags ClearFlags;
    public Color ClearColor;
    public SkyMaterial? Sky;
    public SceneLighting Lighting;
}

/// <summary>Light, ambient, fog and shadow settings of a pass, already resolved against the quality level.</summary>
public struct SceneLighting
{
    public Color Ambient;

    /// <summary>Direction the light travels (its object's forward), normalised; zero with no light.</summary>
    public Vector3 LightDirection;
    public Color LightColor;
    public float LightIntensity;

    /// <summary>None when the quality level or the light rules shadows out.</summary>
    public LightShadows Shadows;
    public int ShadowMapSize;

    /// <summary>Texels a soft shadow looks up per pixel: 4 or 9.</summary>
    public int SoftShadowTaps;

    /// <summary>Radius around the camera that the shadow map covers.</summary>
    public float ShadowDistance;

    public bool Fog;
    public FogMode FogMode;
    public Color FogColor;
    public float FogStart;
    public float FogEnd;
    public float FogDensity;
}
