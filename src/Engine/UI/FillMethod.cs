namespace SkyLance.Engine.UI;

/// <summary>How an image shows less than all of itself as its fill amount drops below 1.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    /// <summary>A sweep about the centre, from <see cref="FillOrigin"/> (the top unless set).</summary>
    Radial360,
}

/// <summary>Where the fill starts. <see cref="Default"/> is the left edge, the bottom, or the top for a radial fill.</summary>
public enum FillOrigin
{
    Default,
    Left,
    Right,
    Bottom,
    Top,
}
