namespace SkyLance.Game.Mission;

/// <summary>
/// The mission level controller's flags that send the player back to the menu's mode panel. The level
/// controller sets them on the way home; the menu only reads them, and nothing clears them in a run.
/// </summary>
public sealed class Gamemanager
{
    /// <summary>Set by the level controller when the player goes home from a mission level or moves on from the last one.</summary>
    public static bool profilee;

    /// <summary>Set by the level controller when the player leaves a mission level through its NextNEW button.</summary>
    public static bool g1;
}
