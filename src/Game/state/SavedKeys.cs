using System.Globalization;

namespace SkyLance.Game.State;

/// <summary>
/// Every key the game keeps in the settings store, with the default every reader passes for an absent key.
/// Keys are case-sensitive and some carry their designers' spelling ("Falg", "Gan"): they are the saved
/// format, so they never change.
/// </summary>
public static class SavedKeys
{
    /// <summary>The coin wallet (integer).</summary>
    public const string TotalScore = "TotalScore";
    public const int TotalScoreDefault = 0;

    /// <summary>City mode unlocked when it holds <see cref="CitymodeUnlockedValue"/> (integer).</summary>
    public const string CitymodeUnlocked = "CitymodeUnlocked";
    public const int CitymodeUnlockedDefault = 0;

    /// <summary>The city-mode advertisement was watched when it holds <see cref="CitymodeUnlockedValue"/> (integer).</summary>
    public const string CitymodeAdShown = "CitymodeAdShown";
    public const int CitymodeAdShownDefault = 0;

    /// <summary>The one value of the two city-mode keys that counts as set.</summary>
    public const int CitymodeUnlockedValue = 2;

    /// <summary>0 on the first run of an installation (integer).</summary>
    public const string Once = "once";
    public const int OnceDefault = 0;

    /// <summary>Every helicopter counts as owned when it holds 1 (integer).</summary>
    public const string UnlockAllCars = "UnlockAllCars";
    public const int UnlockAllCarsDefault = 0;

    /// <summary>Index of a helicopter not owned, as of the garage's last refresh (integer, written only).</summary>
    public const string LockedCar = "Locked_Car";

    /// <summary>1 while a garage unlock has been asked for and not granted (integer).</summary>
    public const string Garage = "Garage";
    public const int GarageDefault = 0;

    /// <summary>The player's name (text).</summary>
    public const string PlayerName = "PlayerName";
    public const string PlayerNameDefault = "";

    /// <summary>The player's age (text).</summary>
    public const string Playerage = "Playerage";
    public const string PlayerageDefault = "";

    /// <summary>Index of the chosen profile picture (integer).</summary>
    public const string Profile = "Profile";
    public const int ProfileDefault = 0;

    /// <summary>Index of the chosen flag (integer).</summary>
    public const string Falg = "Falg";
    public const int FalgDefault = 0;

    /// <summary>1 once a profile has been saved (integer, written only).</summary>
    public const string Setit = "Setit";

    /// <summary>The chosen gender (integer, written only).</summary>
    public const string Gan = "Gan";

    /// <summary>Daily rewards claimed so far (integer).</summary>
    public const string CurrentDay = "CurrentDay";
    public const int CurrentDayDefault = 0;

    /// <summary>Local date and time of the last daily-reward claim (text, see <see cref="State.ClaimTimeText"/>).</summary>
    public const string LastClaimedTime = "LastClaimedTime";

    /// <summary>The daily-reward tally, apart from the wallet (integer).</summary>
    public const string Coins = "coins";
    public const int CoinsDefault = 0;

    /// <summary>Music volume, 0 to 1 (float).</summary>
    public const string Music = "Music";
    public const float MusicDefault = 0f;

    /// <summary>Exactly <see cref="VolumeSavedValue"/> when "Music" holds a saved value (float).</summary>
    public const string Music00 = "Music00";
    public const float Music00Default = 0f;

    /// <summary>Sound-effect volume, 0 to 1 (float).</summary>
    public const string Sound = "Sound";
    public const float SoundDefault = 0f;

    /// <summary>Exactly <see cref="VolumeSavedValue"/> when "Sound" holds a saved value (float).</summary>
    public const string Sound00 = "Sound00";
    public const float Sound00Default = 0f;

    /// <summary>The graphics choice (int): <see cref="QualityChoice.Auto"/>, or the quality level 0 to 3 the player picked.</summary>
    public const string Quality = "Quality";
    public const int QualityDefault = QualityChoice.Auto;

    /// <summary>Whether a city level shows the best run's ghost: 1 on, 0 off.</summary>
    public const string Ghosts = "Ghosts";
    public const int GhostsDefault = 1;

    /// <summary>The value of "Music00" and "Sound00" that says a volume was saved.</summary>
    public const float VolumeSavedValue = 1f;

    /// <summary>The value of a level key, "Vehicle" key or "UnlockAllCars" that counts as set.</summary>
    public const int SetValue = 1;

    /// <summary>Default of every key built by <see cref="Level"/>, <see cref="Lvl"/> and <see cref="Vehicle"/>.</summary>
    public const int IndexedKeyDefault = 0;

    /// <summary>Default of the per-level record keys: never seen, no best time, no stars.</summary>
    public const int SeenDefault = 0;
    public const float BestDefault = 0f;
    public const int StarsDefault = 0;

    private static readonly string[] SeenMissionKeys = BuildKeys("Seen.Mission.", ModeLevels.Count, firstNumber: 0);
    private static readonly string[] BestMissionKeys = BuildKeys("Best.Mission.", ModeLevels.Count, firstNumber: 0);
    private static readonly string[] StarsMissionKeys = BuildKeys("Stars.Mission.", ModeLevels.Count, firstNumber: 0);
    private static readonly string[] BestCityKeys = BuildKeys("Best.City.", ModeLevels.Count, firstNumber: 0);
    private static readonly string[] StarsCityKeys = BuildKeys("Stars.City.", ModeLevels.Count, firstNumber: 0);
    private static readonly string[] MissionLevelKeys = BuildKeys("level", ModeLevels.Count);
    private static readonly string[] CityLevelKeys = BuildKeys("lvl", ModeLevels.Last);
    private static readonly string[] VehicleKeys = BuildKeys("Vehicle", 16, firstNumber: 0);

    /// <summary>"level" + (k + 1): mission level k (0-based) finished. No allocation for k in 0 … 9.</summary>
    public static string Level(int k) => Indexed(MissionLevelKeys, "level", k, k + 1);

    /// <summary>"lvl" + (k + 1): city level k (0-based) finished. No allocation for k in 0 … 8.</summary>
    public static string Lvl(int k) => Indexed(CityLevelKeys, "lvl", k, k + 1);

    /// <summary>"Vehicle" + i: helicopter i owned. No allocation for the first sixteen helicopters.</summary>
    public static string Vehicle(int i) => Indexed(VehicleKeys, "Vehicle", i, i);

    /// <summary>"Seen.Mission." + k: 1 once mission level k's cutscene was watched to its end, after which its skip is free (integer).</summary>
    public static string SeenMission(int k) => Indexed(SeenMissionKeys, "Seen.Mission.", k, k);

    /// <summary>"Best.Mission." + k: the shortest flight time of mission level k in seconds, absent until it is first won (float).</summary>
    public static string BestMission(int k) => Indexed(BestMissionKeys, "Best.Mission.", k, k);

    /// <summary>"Stars.Mission." + k: the most stars mission level k has earned, 1 to 3 (integer).</summary>
    public static string StarsMission(int k) => Indexed(StarsMissionKeys, "Stars.Mission.", k, k);

    /// <summary>"Best.City." + k: the shortest flight time of city level k in seconds (float).</summary>
    public static string BestCity(int k) => Indexed(BestCityKeys, "Best.City.", k, k);

    /// <summary>"Stars.City." + k: the most stars city level k has earned, 1 to 3 (integer).</summary>
    public static string StarsCity(int k) => Indexed(StarsCityKeys, "Stars.City.", k, k);

    /// <summary>The read default of "LastClaimedTime": the earliest representable date and time, written as a claim is.</summary>
    public static string LastClaimedTimeDefault => ClaimTimeText.Format(DateTime.MinValue);

    private static string Indexed(string[] cache, string prefix, int index, int number) =>
        (uint)index < (uint)cache.Length ? cache[index] : prefix + number.ToString(CultureInfo.InvariantCulture);

    private static string[] BuildKeys(string prefix, int count, int firstNumber = 1)
    {
        var keys = new string[count];
        for (var i = 0; i < count; i++) keys[i] = prefix + (i + firstNumber).ToString(CultureInfo.InvariantCulture);
        return keys;
    }
}
