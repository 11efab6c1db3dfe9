using static SkyLance.Game.Scenes.Levels.LevelPart;
using static SkyLance.Game.Scenes.Levels.LevelStep;

namespace SkyLance.Game.Scenes.Levels;

/// <summary>
/// How each mission level ends once its finish volume is reached: the helicopter frozen where the finish put it, on
/// the goal, under the level's own end camera circling there, then 3 s of the loading panel, then the completion step. Levels 3 and 7 have no
/// ending there; they end through their water objective.
/// </summary>
internal static class MissionEndings
{
    private static readonly LevelStep[] LoadingPanel = [On(Adloading), Wait(3), Complete];

    public static readonly LevelStep[][] All =
    [
        [Freeze, Off(Canverp), On(H2), On(Hellvllast1), On(Finishcamera), Wait(12),
            Off(Finishcamera), .. LoadingPanel, Off(Player)],
        [Freeze, Off(Canverp), On(Leadingcamera), Wait(5), Off(Leadingcamera), On(Finishcamera), Wait(12),
            Off(Finishcamera), .. LoadingPanel, Off(Player)],
        [Freeze, Off(Canverp), Off(LevelContent), On(Finishcamera3), Wait(8),
            Off(Finishcamera3), .. LoadingPanel, Off(Player)],
        [],
        [Freeze, Off(Canverp), Off(LevelContent), On(Finishcamera5), Wait(18),
            Off(Finishcamera5), .. LoadingPanel, Off(Player)],
        [Freeze, Off(Canverp), Off(Rainvoice), On(Finishcamera6), Wait(13),
            Off(Finishcamera6), .. LoadingPanel, Off(LevelContent), Off(Player)],
        [Freeze, Off(LevelContent), Off(Canverp), On(Finishcamera7), Wait(14),
            Off(Finishcamera7), .. LoadingPanel, Off(Player)],
        [],
        [Freeze, Off(Canverp), Off(Chrlvl9off), On(Finishcamera8), Wait(10),
            Off(Finishcamera8), .. LoadingPanel, Off(Player), Off(LevelContent)],
        [Freeze, Off(LevelContent), Off(Canverp), On(Finishcamera9), Wait(10),
            Off(Finishcamera9), .. LoadingPanel, Off(Player)],
    ];

    /// <summary>From the water unit that fills the bar to the complete panel: 9 s of effects, then 3 s of the loading panel.</summary>
    public static readonly LevelStep[] WaterObjective =
        [Freeze, Off(Water), Off(Canverp), Off(Br), Off(Btn), On(Effects), Wait(9), Off(Effects), .. LoadingPanel, Off(Player)];

    /// <summary>Level <paramref name="level"/>'s ending; a level outside the ten has none.</summary>
    public static LevelStep[] For(int level) => level >= 0 && level < All.Length ? All[level] : [];

    /// <summary>
    /// Seconds of game time from the level's last objective to its complete panel: from the finish volume, or, on a
    /// level with no ending there, from the water unit that fills the bar.
    /// </summary>
    public static float Seconds(int level) => SecondsBefore(All[level].Length > 0 ? All[level] : WaterObjective);
}
