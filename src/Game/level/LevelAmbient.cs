using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Level;

/// <summary>The two ambient colours every sky preset of both modes uses.</summary>
public static class LevelAmbient
{
    /// <summary>Ambient colour of the bright skies.</summary>
    public static readonly Color White = new(1f, 1f, 1f, 1f);

    /// <summary>Ambient colour of the dark skies: 100/255 on each colour channel.</summary>
    public static readonly Color Grey = new(100f / 255f, 100f / 255f, 100f / 255f, 1f);
}
