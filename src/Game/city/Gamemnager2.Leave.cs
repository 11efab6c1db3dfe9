using System.Collections;
using SkyLance.Engine.Core;
using SkyLance.Game.Ads;
using SkyLance.Game.Frontend;

namespace SkyLance.Game.City;

// None of these touches the time scale: a paused level keeps its clock, so the waits here always run out.
public sealed partial class Gamemnager2
{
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

    // After a crash the flight kit has destroyed the helicopter, and the pause panel still has to open and close.
    private void FreezeHelicopter(bool frozen)
    {
        if (Helicopter.IsAlive) HelicopterBody.IsKinematic = frozen;
    }

    private IEnumerator homecll()
    {
        profilee = true;
        yield return new WaitSeconds(3);
        Host.LoadScene(MenuScene);
    }

    private IEnumerator restartcll()
    {
        Host.MasterVolume = 1;
        yield return new WaitSeconds(1.5f);
        Host.LoadScene(CityScene);
    }

    // The last-level test is made before the wait and the increment after it, so the level shown until the load is the one just played.
    private IEnumerator Nextcll()
    {
        if (Level == LastLevel)
        {
            profilee = true;
            yield return new WaitSeconds(3);
            Host.LoadScene(MenuScene);
        }
        else
        {
            yield return new WaitSeconds(3);
            Mainmenu.levelNo2++;
            Host.MasterVolume = 1;
            Host.LoadScene(CityScene);
        }
    }
}
