/*
 * Ends a running cutscene early and puts the level into its playing state. skipcutscenes checks
 * the flag, stops Cutscenecll, starts skipcutscenescll and only then asks for the video. The
 * level's case there clears whatever any moment of the opening may have left on, then switches on
 * what the opening would have added after its wait. It does not repeat SwapNextButtons, because
 * Cutscenecll calls that before its first wait.
 */
using System.Collections;
using SkyLance.Engine.Core;
using SkyLance.Game.Ads;

namespace SkyLance.Game.Mission;

// The skip leaves the scene as the level's end step would, with the level's lighting applied again. The rewarded
// video it asks for changes nothing: the skip has already happened, whatever the advertisement does.
public sealed partial class Gamemanager
{
    /// <summary>
    /// RewardedSkipButton follows the same flag for its look, but the check here is what makes a
    /// press do nothing.
    /// </summary>
    public void skipcutscenes()
    {
        if (!CallAds.PartTwoRewarded) return;
        Time.TimeScale = 1;
        // Stopped before the skip starts; left running, the cutscene would come out of its wait
        // later and hand over a second time.
        StopSequence(nameof(Cutscenecll));
        StartSequence(nameof(skipcutscenescll));
        AdService.Instance.ShowRewarded(Reward, Fail);
    }

    /// <summary>
    /// Empty because the hand-over does not depend on the video's result; a step added here would
    /// come on top of a skip already under way.
    /// </summary>
    public void Reward()
    {
    }

    public void Fail()
    {
    }

    private IEnumerator skipcutscenescll()
    {
        switch (Level)
        {
            // The skip can fall into any of the three parts, so all are switched off. At 20 s, for
            // example, firstscenepart2 is the one showing, since it runs from 13 s to 27 s.
            case 0:
                Off(cutscene[Level]);
                Off(firstscenepart2);
                Off(firstscenepart3[Heli]);
                Off(skipbtnnn);
                On(levels[Level]);
                On(gamesound);
                Off(cutscenesound);
                HandOver();
                Bright();
                On(mainhelion[Heli]);
                break;
            case 1:
                On(gamesound);
                Off(skipbtnnn);
                Off(cutscene[Level]);
                On(levels[Level]);
                HandOver();
                // The opening switches this on only after its wait, so the skip has to do it.
                On(charcton);
                Bright();
                On(mainhelion[Heli]);
                break;
            case 2:
                Off(skipbtnnn);
                On(gamesound);
                Off(cutscene[Level]);
                On(levels[Level]);
                HandOver();
                On(rain);
                On(rain2);
                Dim();
                On(mainhelion[Heli]);
                break;
            case 3:
            case 4:
                Off(cutscene[Level]);
                Off(skipbtnnn);
                On(levels[Level]);
                Bright();
                On(gamesound);
                HandOver();
                On(mainhelion[Heli]);
                break;
            case 5:
                Off(cutscene[Level]);
                Off(skipbtnnn);
                On(gamesound);
                Dim();
                HandOver();
                On(rain);
                On(rain2);
                On(levels[Level]);
                On(rainvoice);
                On(mainhelion[Heli]);
                break;
            case 6:
                // The stone and cutscenesound7 were switched on before the opening's wait and
                // would otherwise stay on into play.
                Off(stone);
                Off(cutscene[Level]);
                Off(skipbtnnn);
                On(gamesound);
                Off(cutscenesound7);
                Bright();
                On(levels[Level]);
                HandOver();
                On(mainhelion[Heli]);
                On(pnl7);
                // The only wait in the skip: the panel shows for 3 s, as after the full cutscene,
                // while the player already flies.
                yield return new WaitSeconds(3);
                Off(pnl7);
                break;
            // Levels 7 and 9 share a case because their openings differ only in length and order
            // of steps, not in the state they leave.
            case 7:
            case 9:
                Off(cutscene[Level]);
                Off(skipbtnnn);
                On(gamesound);
                Bright();
                On(levels[Level]);
                HandOver();
                On(mainhelion[Heli]);
                break;
            case 8:
                Dim();
                On(gamesound);
                Off(cutscene[Level]);
                Off(skipbtnnn);
                On(levels[Level]);
                On(rain);
                On(rain2);
                HandOver();
                On(mainhelion[Heli]);
                break;
        }
    }
}
