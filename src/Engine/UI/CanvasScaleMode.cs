namespace SkyLance.Engine.UI;

/// <summary>How a <see cref="Canvas"/> maps its units to screen pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>Scales from the reference resolution, so the layout keeps its proportions on every screen.</summary>
    ScaleWithScreenSize,

    /// <summary>One canvas unit is one screen pixel, whatever the screen: for frames that must sit over something sized in pixels, such as a camera's viewport.</summary>
    ConstantPixelSize,
}
