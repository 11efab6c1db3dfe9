using static SkyLance.Game.Scenes.Levels.LevelPart;
using static SkyLance.Game.Scenes.Levels.LevelStep;

namespace SkyLance.Game.Scenes.Levels;

/// <summary>
/// How each mission level opens: its cutscene, played from the level's start to the hand-over, and its skip, which
/// hands over at once. A skip ends in the state the cutscene's last step leaves, with the level's lighting applied
/// again, but in an order of its own, and without showing parts of the cutscene that had not come yet.
/// </summary>
internal sealed record MissionOpening(LevelStep[] Cutscene, LevelStep[] Skip);

internal static class MissionOpenings
{
    // Every level after the first shows the other of the two alternative interface objects.
    private static readonly LevelStep[] SwapNextButtons = [Off(NextN), On(NextN1)];

    // Level 6's rockfall panel stays up for 3 s after play begins, however the cutscene ended.
    private static readonly LevelStep[] RockfallPanel = [On(Pnl7), Wait(3), Off(Pnl7)];

    public static readonly MissionOpening[] All =
    [
        // Three parts: the call, the flight over the city, the pilot's helicopter.
        Opening([Bright, On(Cutscenesound), Off(Player), On(Skipbtnnn), On(Cutscene), Wait(13), Off(Cutscene), On(Firstscenepart2), Wait(14),
                Off(Firstscenepart2), On(Firstscenepart3), Wait(7),
                Off(Firstscenepart3), Off(Skipbtnnn), On(LevelContent), On(Gamesound), Off(Cutscenesound), HandOver, On(Mainhelion)],
            [Off(Cutscene), Off(Firstscenepart2), Off(Firstscenepart3), Off(Skipbtnnn), On(LevelContent), On(Gamesound), Off(Cutscenesound), HandOver,
                Bright, On(Mainhelion)]),
        Opening([.. SwapNextButtons, Bright, Off(Player), On(Skipbtnnn), On(Cutscene), Wait(9),
                Off(Cutscene), On(Gamesound), Off(Skipbtnnn), On(LevelContent), HandOver, On(Charcton), On(Mainhelion)],
            [On(Gamesound), Off(Skipbtnnn), Off(Cutscene), On(LevelContent), HandOver, On(Charcton), Bright, On(Mainhelion)]),
        Opening([.. SwapNextButtons, On(Skipbtnnn), On(Cutscene), Dim, Wait(12),
                Off(Cutscene), Off(Skipbtnnn), On(Gamesound), On(LevelContent), On(Rain), On(Rain2), HandOver, On(Mainhelion)],
            [Off(Skipbtnnn), On(Gamesound), Off(Cutscene), On(LevelContent), HandOver, On(Rain), On(Rain2), Dim, On(Mainhelion)]),
        // Levels 3 and 4 show their content during the cutscene.
        Opening([.. SwapNextButtons, On(LevelContent), Bright, On(Skipbtnnn), On(Cutscene), Wait(12),
                Off(Cutscene), Off(Skipbtnnn), On(Gamesound), HandOver, On(Mainhelion)],
            [Off(Cutscene), Off(Skipbtnnn), On(LevelContent), Bright, On(Gamesound), HandOver, On(Mainhelion)]),
        Opening([.. SwapNextButtons, On(LevelContent), Bright, On(Skipbtnnn), On(Cutscene), Wait(10),
                Off(Cutscene), Off(Skipbtnnn), On(Gamesound), HandOver, On(Mainhelion)],
            [Off(Cutscene), Off(Skipbtnnn), On(LevelContent), Bright, On(Gamesound), HandOver, On(Mainhelion)]),
        Opening([.. SwapNextButtons, On(Rainvoice), Dim, On(Skipbtnnn), On(Cutscene), Wait(15),
                Off(Cutscene), On(LevelContent), Off(Skipbtnnn), HandOver, On(Rain), On(Rain2), On(Gamesound), On(Mainhelion)],
            [Off(Cutscene), Off(Skipbtnnn), On(Gamesound), Dim, HandOver, On(Rain), On(Rain2), On(LevelContent), On(Rainvoice), On(Mainhelion)]),
        Opening([.. SwapNextButtons, On(Stone), On(Cutscenesound7), Bright, On(Skipbtnnn), On(Cutscene), Wait(18),
                Off(Cutscene), On(LevelContent), Off(Skipbtnnn), HandOver, Off(Cutscenesound7), On(Gamesound), Off(Stone), On(Mainhelion), .. RockfallPanel],
            [Off(Stone), Off(Cutscene), Off(Skipbtnnn), On(Gamesound), Off(Cutscenesound7), Bright, On(LevelContent), HandOver, On(Mainhelion), .. RockfallPanel]),
        Opening([.. SwapNextButtons, Bright, On(Skipbtnnn), On(Cutscene), Wait(6),
                Off(Cutscene), On(Gamesound), On(LevelContent), Off(Skipbtnnn), HandOver, On(Mainhelion)],
            [Off(Cutscene), Off(Skipbtnnn), On(Gamesound), Bright, On(LevelContent), HandOver, On(Mainhelion)]),
        Opening([.. SwapNextButtons, On(Skipbtnnn), On(Cutscene), Dim, Wait(9),
                Off(Cutscene), Off(Skipbtnnn), On(LevelContent), On(Rain), On(Rain2), HandOver, On(Gamesound), On(Mainhelion)],
            [Dim, On(Gamesound), Off(Cutscene), Off(Skipbtnnn), On(LevelContent), On(Rain), On(Rain2), HandOver, On(Mainhelion)]),
        Opening([.. SwapNextButtons, Bright, On(Skipbtnnn), On(Cutscene), Wait(10),
                Off(Cutscene), On(LevelContent), Off(Skipbtnnn), HandOver, On(Gamesound), On(Mainhelion)],
            [Off(Cutscene), Off(Skipbtnnn), On(Gamesound), Bright, On(LevelContent), HandOver, On(Mainhelion)]),
    ];

    private static readonly MissionOpening None = new([], []);

    // A cutscene that reaches its hand-over has been watched to its end, which makes every later skip of it free.
    private static MissionOpening Opening(LevelStep[] cutscene, LevelStep[] skip)
    {
        var handOver = Array.IndexOf(cutscene, HandOver);
        return new([.. cutscene[..handOver], Watched, .. cutscene[handOver..]], skip);
    }

    /// <summary>Level <paramref name="level"/>'s opening; a level outside the ten opens with no steps at all.</summary>
    public static MissionOpening For(int level) => level >= 0 && level < All.Length ? All[level] : None;

    /// <summary>Seconds of game time from the start of level <paramref name="level"/>'s cutscene to its hand-over.</summary>
    public static float CutsceneSeconds(int level) => SecondsBefore(All[level].Cutscene, HandOver);

    /// <summary>Level 0's cutscene parts in seconds of game time, each wait before its hand-over.</summary>
    public static float[] FirstLevelParts() =>
        [.. All[0].Cutscene.TakeWhile(step => step != HandOver).Where(step => step.Delay != null).Select(step => step.Delay!.Seconds)];
}
