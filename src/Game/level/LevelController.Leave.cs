using System.Collections;
using SkyLance.Engine.Core;
using SkyLance.Game.Ads;
using SkyLance.Game.State;

namespace SkyLance.Game.Level;

// The level's buttons keep their designers' names. None of these touches the time scale: a paused level keeps its
// clock, so the waits here always run out.
public abstract partial class LevelController
{
    /// <summary>Seconds from home, or next after the last level, to the menu; and from next to the next level.</summary>
    public const float LeaveSeconds = 3f;

    /// <summary>Seconds from restart to the level loading again.</summary>
    public const float RestartSeconds = 1.5f;

    /// <summary>The pause panel, with resume, restart and home.</summary>
    public SceneObject Pausepnl = null!;

    public void pause()
    {
        FreezeHelicopter(true);
        On(Pausepnl);
        Host.MasterVolume = 0;
        var gates = CallAds.Gates(this);
        gates?.Pause();
        gates?.ReactBanner();
    }

    public void resume()
    {
        Off(Pausepnl);
        FreezeHelicopter(false);
        Host.MasterVolume = 1;
        CallAds.Gates(this)?.HidRec();
    }

    public void home()
    {
        StartSequence(nameof(homecll));
        CallAds.Gates(this)?.Home();
    }

    public void restart()
    {
        StartSequence(nameof(restartcll));
        CallAds.Gates(this)?.Restart();
    }

    public void Next()
    {
        StartSequence(nameof(Nextcll));
        CallAds.Gates(this)?.Next();
    }

    /// <summary>Set once the level's finish has begun: from then on the helicopter is the finish's, and a resume must not let it go.</summary>
    internal bool Finished { get; set; }

    // After a crash the flight kit has destroyed the helicopter, and the pause panel still has to open and close.
    private void FreezeHelicopter(bool frozen)
    {
        if (!Helicopter.IsAlive || (!frozen && Finished)) return;
        HelicopterBody.IsKinematic = frozen;
    }

    private IEnumerator homecll()
    {
        MarkHomeward();
        yield return new WaitSeconds(LeaveSeconds);
        Host.LoadScene(SceneNames.Mainmenu);
    }

    private IEnumerator restartcll()
    {
        Host.MasterVolume = 1;
        yield return new WaitSeconds(RestartSeconds);
        BeforeRestart();
        Host.LoadScene(LevelScene);
    }

    /// <summary>Runs as a restart loads the level again; what a mode leaves here for the reloaded level must be persistent.</summary>
    protected virtual void BeforeRestart()
    {
    }

    // The last-level test is made before the wait and the increment after it, so the level shown until the load is the
    // one just played. Two presses start two of these; only the first to run out moves the level on.
    private IEnumerator Nextcll()
    {
        var pressedOn = SelectedLevel;
        if (SelectedLevel == ModeLevels.Last)
        {
            MarkHomeward();
            yield return new WaitSeconds(LeaveSeconds);
            Host.LoadScene(SceneNames.Mainmenu);
        }
        else
        {
            yield return new WaitSeconds(LeaveSeconds);
            if (SelectedLevel == pressedOn) AdvanceLevel();
            Host.MasterVolume = 1;
            Host.LoadScene(LevelScene);
        }
    }
}
