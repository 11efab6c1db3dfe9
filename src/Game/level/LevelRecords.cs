using SkyLance.Engine.Storage;
using SkyLance.Game.State;

namespace SkyLance.Game.Level;

/// <summary>
/// The best flight kept per level: the shortest flight time ("Best.Mission.k", "Best.City.k", seconds) and the most
/// stars ("Stars.Mission.k", "Stars.City.k"), each kept on its own, so a slower flight with more stars keeps the older
/// best time.
/// </summary>
public static class LevelRecords
{
    public static string BestKey(LevelMode mode, int level) => mode == LevelMode.Mission ? SavedKeys.BestMission(level) : SavedKeys.BestCity(level);

    public static string StarsKey(LevelMode mode, int level) => mode == LevelMode.Mission ? SavedKeys.StarsMission(level) : SavedKeys.StarsCity(level);

    /// <summary>The best time in seconds, or null before the level was first won.</summary>
    public static float? Best(ISettingsStore store, LevelMode mode, int level)
    {
        var best = store.ReadFloat(BestKey(mode, level), SavedKeys.BestDefault);
        return best > 0f ? best : null;
    }

    public static int Stars(ISettingsStore store, LevelMode mode, int level) =>
        Math.Clamp(store.ReadInt(StarsKey(mode, level), SavedKeys.StarsDefault), 0, LevelPar.MostStars);

    /// <summary>Keeps <paramref name="seconds"/> where it beats the best time and <paramref name="stars"/> where it beats the most stars.</summary>
    public static void Keep(ISettingsStore store, LevelMode mode, int level, float seconds, int stars)
    {
        if (Best(store, mode, level) is not { } best || seconds < best) store.WriteFloat(BestKey(mode, level), seconds);
        if (stars > Stars(store, mode, level)) store.WriteInt(StarsKey(mode, level), stars);
    }
}
