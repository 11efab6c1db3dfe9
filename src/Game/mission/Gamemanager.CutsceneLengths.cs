using SkyLance.Game.Scenes.Levels;

namespace SkyLance.Game.Mission;

// How long each level's opening runs, read off its cutscene's steps: the scene builds its cutscene cameras to last
// as long, and a test pilot's script waits it out.
public sealed partial class Gamemanager
{
    /// <summary>Level 0's cutscene parts in seconds of game time: the call, the flight over the city, the pilot's helicopter.</summary>
    public static readonly IReadOnlyList<float> FirstLevelParts = MissionOpenings.FirstLevelParts();

    /// <summary>
    /// Seconds of game time from the start of level <paramref name="level"/>'s cutscene to its hand-over; level 0's
    /// is the sum of its parts. The scene's cutscene cameras are built to last as long.
    /// </summary>
    public static float CutsceneSeconds(int level) => MissionOpenings.CutsceneSeconds(level);
}
