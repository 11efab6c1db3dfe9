using System.Collections;
using SkyLance.Game.Ads;
using SkyLance.Game.Scenes.Levels;

namespace SkyLance.Game.Mission;

// The skip plays the level's skip steps (MissionOpenings), which leave the scene as the cutscene's end would, with the
// level's lighting applied again. The rewarded video it asks for changes nothing: the skip has already happened,
// whatever the advertisement does.
public sealed partial class Gamemanager
{
    public void skipcutscenes()
    {
        if (!CallAds.PartTwoRewarded) return;
        Time.TimeScale = 1;
        StopSequence(nameof(Cutscenecll));
        StartSequence(nameof(skipcutscenescll));
        AdService.Instance.ShowRewarded(Reward, Fail);
    }

    public void Reward()
    {
    }

    public void Fail()
    {
    }

    private IEnumerator skipcutscenescll() => StepPlayer.Play(MissionOpenings.For(Level).Skip, this);
}
