using System.Collections;
using SkyLance.Engine.Core;
using SkyLance.Game.Ads;
using SkyLance.Game.State;

namespace SkyLance.Game.Frontend;

// A level button stores its level, starts a wait of 3 seconds of game time and, for the two that do, asks for the
// level-loading interstitial right after the wait has begun. An interstitial holds game time, so the wait stands still
// while it shows. Nothing stops a second press: each press starts its own wait and the level written last wins.
public sealed partial class Mainmenu
{
    /// <summary>Seconds of game time between a level button and the level's scene.</summary>
    public const float LevelLoadSeconds = 3f;

    public void levelfuntionN(int level)
    {
        levelNo = level;
        StartSequence(nameof(lodingcllNNN));
    }

    public void levelfuntion(int level)
    {
        levelNo = level;
        StartSequence(nameof(lodingcll1));
        CallAds.Gates(this)?.Levelloading();
    }

    public void levelfuntion2(int level)
    {
        levelNo2 = level;
        StartSequence(nameof(lodingcll2));
        CallAds.Gates(this)?.Levelloading();
    }

    private IEnumerator lodingcllNNN()
    {
        yield return new WaitSeconds(LevelLoadSeconds);
        Host.LoadScene(SceneNames.Gameplay);
    }

    private IEnumerator lodingcll1()
    {
        yield return new WaitSeconds(LevelLoadSeconds);
        Host.LoadScene(SceneNames.Gameplay);
    }

    private IEnumerator lodingcll2()
    {
        yield return new WaitSeconds(LevelLoadSeconds);
        Host.LoadScene(SceneNames.GameplayMode2);
    }
}
