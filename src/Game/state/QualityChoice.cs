using System.Globalization;
using SkyLance.Engine.Storage;

namespace SkyLance.Game.State;

/// <summary>
/// The player's graphics choice, kept under "Quality": AUTO leaves the quality to the mission levels' rule by
/// memory; a level from 0 to 3 is applied as it is, by the menu and by every level of both modes. MEDIUM and HIGH
/// ask for more memory than a small machine has and are refused there; LOW is always allowed.
/// </summary>
public static class QualityChoice
{
    public const int Auto = -1;

    public const int Low = 1;
    public const int Medium = 2;
    public const int High = 3;

    /// <summary>The saved choice; a value no button writes (edited by hand, or from a later version) reads as AUTO.</summary>
    public static int Saved(ISettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var value = store.ReadInt(SavedKeys.Quality, SavedKeys.QualityDefault);
        return value is >= 0 and <= High ? value : Auto;
    }

    /// <summary>The memory a level needs, in MB, which the machine must exceed; 0 for a level any machine may have.</summary>
    public static int MemoryNeededMb(int level) => level switch
    {
        Medium => 3000,
        High => 5000,
        _ => 0,
    };

    public static bool Allows(int level, int memoryMb) => memoryMb > MemoryNeededMb(level) || MemoryNeededMb(level) == 0;

    public static string Name(int choice) => choice switch
    {
        Auto => "AUTO",
        0 => "LOWEST",
        Low => "LOW",
        Medium => "MEDIUM",
        High => "HIGH",
        _ => choice.ToString(CultureInfo.InvariantCulture),
    };
}
