namespace SkyLance.Game.Mission;

// How long each level's opening runs, written once: the cutscene's waits read it, the scene builds its cutscene
// cameras to last as long, and a test pilot's script waits it out.
public sealed partial class Gamemanager
{
    /// <summary>Level 0's cutscene parts in seconds of game time: the call, the flight over the city, the pilot's helicopter.</summary>
    public static readonly IReadOnlyList<float> FirstLevelParts = [13f, 14f, 7f];

    // The one wait of levels 1 to 9, in that order.
    private static readonly float[] LaterLevelWaits = [9f, 12f, 12f, 10f, 15f, 18f, 6f, 9f, 10f];

    /// <summary>
    /// Seconds of game time from the start of level <paramref name="level"/>'s cutscene to its hand-over; level 0's
    /// is the sum of its parts. The scene's cutscene cameras are built to last as long.
    /// </summary>
    public static float CutsceneSeconds(int level) =>
        level == 0 ? FirstLevelParts[0] + FirstLevelParts[1] + FirstLevelParts[2] : LaterLevelWaits[level - 1];
}
