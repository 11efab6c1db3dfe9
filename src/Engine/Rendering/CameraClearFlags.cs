namespace SkyLance.Engine.Rendering;

/// <summary>What a camera does with its viewport before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Paints the sky of <see cref="RenderSettings.Skybox"/> (the clear colour when there is none).</summary>
    Skybox,

    /// <summary>Fills the viewport with <see cref="Camera.ClearColor"/>.</summary>
    SolidColor,

    /// <summary>Keeps the picture of earlier cameras and clears only depth, to draw on top of them.</summary>
    DepthOnly,
}
