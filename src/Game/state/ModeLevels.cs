namespace SkyLance.Game.State;

/// <summary>How many levels each mode has: every per-level list of a level scene has this many entries.</summary>
public static class ModeLevels
{
    public const int Count = 10;

    /// <summary>The index of a mode's last level; moving on from it goes back to the menu.</summary>
    public const int Last = Count - 1;
}
