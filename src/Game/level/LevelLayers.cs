namespace SkyLance.Game.Level;

/// <summary>
/// A level's interface canvases, in both modes, from the bottom up. Each panel the player must be able to reach sits on a canvas
/// of its own, so it sorts by its layer here and not by where its object happens to sit in the scene: a caption
/// added later, on whatever object, cannot cover the pause panel again.
/// </summary>
public static class LevelLayers
{
    /// <summary>The goal card, the sky and music buttons, the hints, the water bar, the skip and pause buttons.</summary>
    public const int Hud = 5;

    /// <summary>The helicopter's on-screen controls and instruments, where the flight kit puts them by default.</summary>
    public const int Controls = 10;

    /// <summary>The caption cards of the cutscenes, the mid-level scene and the end shots.</summary>
    public const int Captions = 20;

    /// <summary>The panels that take over the screen: the loading, complete and crash panels and the fade to black.</summary>
    public const int Panels = 40;

    /// <summary>The pause panel, above everything of the level, so it can always be resumed or left from.</summary>
    public const int Pause = 50;
}
