/*
 * Plays the selected level's opening as a timed sequence that Start launches by name, after it has
 * put the helicopter at the start point. The level's case sets up the cutscene and its lighting,
 * waits, clears the cutscene and calls HandOver, which switches on helicopter, camera and
 * controls. The skip can stop the sequence during the cutscene, so skipcutscenescll has a case for
 * the same level that must reach the same playing state from wherever the opening was cut off.
 * Level and Heli are read again after each wait.
 */
using System.Collections;
using SkyLance.Engine.Core;

namespace SkyLance.Game.Mission;

// Each level's opening: a start step at once, the level's fixed wait on game time, then the hand-over to play. Play begins
// only here or in the skip: nothing else activates the level content, the helicopter or its camera and controls.
public sealed partial class Gamemanager
{
    /// <summary>
    /// A level without a case would run to the end with no hand-over. A new level therefore needs a
    /// case here and in skipcutscenescll, and an entry in LaterLevelWaits.
    /// </summary>
    private IEnumerator Cutscenecll()
    {
        switch (Level)
        {
            // The one opening in several parts: the second replaces the first at 13 s, the third,
            // chosen by helicopter, follows at 27 s, and play begins at 34 s. It is also the one
            // that leaves nextN and nextN1 as they are.
            case 0:
                Bright();
                On(cutscenesound);
                // Only levels 0 and 1 switch the helicopter off here; HandOver switches it on
                // again.
                Off(Helicopter);
                On(skipbtnnn);
                On(cutscene[Level]);
                yield return new WaitSeconds(FirstLevelParts[0]);
                Off(cutscene[Level]);
                On(firstscenepart2);
                yield return new WaitSeconds(FirstLevelParts[1]);
                Off(firstscenepart2);
                On(firstscenepart3[Heli]);
                yield return new WaitSeconds(FirstLevelParts[2]);
                Off(firstscenepart3[Heli]);
                Off(skipbtnnn);
                On(levels[Level]);
                On(gamesound);
                Off(cutscenesound);
                HandOver();
                On(mainhelion[Heli]);
                break;
            case 1:
                SwapNextButtons();
                Bright();
                Off(Helicopter);
                On(skipbtnnn);
                On(cutscene[Level]);
                // LaterLevelWaits starts at level 1, so level 1 reads entry 0 and waits 9 s.
                yield return new WaitSeconds(CutsceneSeconds(Level));
                Off(cutscene[Level]);
                On(gamesound);
                Off(skipbtnnn);
                On(levels[Level]);
                HandOver();
                // Needed by this level alone; the mid-level scene in scenecll switches it off
                // again.
                On(charcton);
                On(mainhelion[Heli]);
                break;
            case 2:
                SwapNextButtons();
                On(skipbtnnn);
                On(cutscene[Level]);
                Dim();
                yield return new WaitSeconds(CutsceneSeconds(Level));
                Off(cutscene[Level]);
                Off(skipbtnnn);
                On(gamesound);
                On(levels[Level]);
                // Rain starts only after the wait, so a skipped opening has not switched it on and
                // the skip must do so itself.
                On(rain);
                On(rain2);
                HandOver();
                On(mainhelion[Heli]);
                break;
            case 3:
            case 4:
                SwapNextButtons();
                // Levels 3 and 4 have their content active during the cutscene already; the other
                // levels get it after the wait. The waits differ: 12 s for level 3, 10 s for level
                // 4.
                On(levels[Level]);
                Bright();
                On(skipbtnnn);
                On(cutscene[Level]);
                yield return new WaitSeconds(CutsceneSeconds(Level));
                Off(cutscene[Level]);
                Off(skipbtnnn);
                On(gamesound);
                HandOver();
                On(mainhelion[Heli]);
                break;
            case 5:
                SwapNextButtons();
                // Stays on through play, until finshcll switches it off at the level's end.
                On(rainvoice);
                Dim();
                On(skipbtnnn);
                On(cutscene[Level]);
                yield return new WaitSeconds(CutsceneSeconds(Level));
                Off(cutscene[Level]);
                On(levels[Level]);
                Off(skipbtnnn);
                HandOver();
                On(rain);
                On(rain2);
                On(gamesound);
                On(mainhelion[Heli]);
                break;
            case 6:
                SwapNextButtons();
                // The stone and cutscenesound7 last only as long as the cutscene, so both this
                // case and the skip have to switch them off.
                On(stone);
                On(cutscenesound7);
                Bright();
                On(skipbtnnn);
                On(cutscene[Level]);
                yield return new WaitSeconds(CutsceneSeconds(Level));
                Off(cutscene[Level]);
                On(levels[Level]);
                Off(skipbtnnn);
                HandOver();
                Off(cutscenesound7);
                On(gamesound);
                Off(stone);
                On(mainhelion[Heli]);
                On(pnl7);
                // Play has already begun here: the sequence runs on for 3 s only to take the panel
                // away again.
                yield return new WaitSeconds(3);
                Off(pnl7);
                break;
            case 7:
                SwapNextButtons();
                Bright();
                On(skipbtnnn);
                On(cutscene[Level]);
                yield return new WaitSeconds(CutsceneSeconds(Level));
                Off(cutscene[Level]);
                On(gamesound);
                On(levels[Level]);
                Off(skipbtnnn);
                HandOver();
                On(mainhelion[Heli]);
                break;
            case 8:
                SwapNextButtons();
                On(skipbtnnn);
                On(cutscene[Level]);
                // The dim lighting covers the cutscene too, while the rain waits for the end of
                // it.
                Dim();
                yield return new WaitSeconds(CutsceneSeconds(Level));
                Off(cutscene[Level]);
                Off(skipbtnnn);
                On(levels[Level]);
                On(rain);
                On(rain2);
                HandOver();
                On(gamesound);
                On(mainhelion[Heli]);
                break;
            case 9:
                SwapNextButtons();
                Bright();
                On(skipbtnnn);
                On(cutscene[Level]);
                yield return new WaitSeconds(CutsceneSeconds(Level));
                Off(cutscene[Level]);
                On(levels[Level]);
                Off(skipbtnnn);
                HandOver();
                On(gamesound);
                On(mainhelion[Heli]);
                break;
        }
    }
}
