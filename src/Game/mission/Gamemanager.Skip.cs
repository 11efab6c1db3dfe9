using System.Collections;
using SkyLance.Game.Ads;
using SkyLance.Game.Scenes.Levels;
using SkyLance.Game.State;

namespace SkyLance.Game.Mission;

// The skip plays the level's skip steps (MissionOpenings), which leave the scene as the cutscene's end would, with the
// level's lighting applied again. A cutscene the player has once watched to its end skips for free; before that the
// skip needs the remote flag and asks for a rewarded video, which changes nothing: the skip has already happened,
// whatever the advertisement does.
public sealed partial class Gamemanager
{
    /// <summary>The name of the note a restart leaves for the level's next start: go straight to play.</summary>
    public const string QuickRetryNote = "quickretry";

    /// <summary>The selected level's cutscene has been watched to its end, in this run or an earlier one.</summary>
    public bool CutsceneSeen => Host.Store.ReadInt(SavedKeys.SeenMission(Level), SavedKeys.SeenDefault) == SavedKeys.SetValue;

    /// <summary>Whether the skip button acts now: always once the cutscene was seen, else while the remote flag allows it.</summary>
    public bool SkipAllowed => CutsceneSeen || CallAds.PartTwoRewarded;

    public void skipcutscenes()
    {
        var free = CutsceneSeen;
        if (!free && !CallAds.PartTwoRewarded) return;
        SkipToHandOver();
        if (!free) AdService.Instance.ShowRewarded(Reward, Fail);
    }

    /// <summary>The skip itself, asking nothing: the attract demo starts its level here, at the hand-over.</summary>
    internal void SkipToHandOver()
    {
        Time.TimeScale = 1;
        StopSequence(nameof(Cutscenecll));
        StartSequence(nameof(skipcutscenescll));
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

    // A retry of a level whose cutscene the player knows goes straight to play: the note outlives the reload and is
    // taken away by the start it was left for.
    protected override void BeforeRestart()
    {
        if (CutsceneSeen) Host.MarkPersistent(Host.CreateObject(QuickRetryNote));
    }

    private void SkipOnQuickRetry()
    {
        var note = Host.FindByPathOrName(QuickRetryNote);
        if (note == null) return;
        Host.Destroy(note);
        if (CutsceneSeen) SkipToHandOver();
    }

    private IEnumerator skipcutscenescll() => StepPlayer.Play(MissionOpenings.For(Level).Skip, this);
}
