/*
 * Passes most presses straight on to the device, the ad gates, the links or the renderer.
 * Unlocking city mode is the path that saves something: CitymodeAD requests the video with
 * RewardMODEUNLOCK and Fail as its callbacks, and the stored unlock is what SetUpCityMode reads
 * when the menu next starts.
 */
using SkyLance.Engine.Rendering;
using SkyLance.Game.Ads;
using SkyLance.Game.State;

namespace SkyLance.Game.Frontend;

// The handlers of the menu's other buttons: city mode by a rewarded video, leaving, quality, links and the two
// back buttons, which only offer their interstitials (the scene's buttons do the panel changes).
public sealed partial class Mainmenu
{
    public void CitymodeAD()
    {
        if (!Device.IsNetworkReachable)
        {
            nointernet.SetActive(true);
            return;
        }
        Time.TimeScale = 1;
        AdService.Instance.ShowRewarded(RewardMODEUNLOCK, Fail);
    }

    public void RewardMODEUNLOCK()
    {
        citymodeAD.SetActive(false);
        citymode.SetActive(true);
        // Writes the same two keys as ShowCityModeUnlocked, so an unlock by video and one by
        // finished missions look alike in the store.
        Store.WriteInt(SavedKeys.CitymodeAdShown, SavedKeys.CitymodeUnlockedValue);
        Store.WriteInt(SavedKeys.CitymodeUnlocked, SavedKeys.CitymodeUnlockedValue);
        Store.Save();
    }

    /// <summary>
    /// Shows the same notice as an offline press, whatever made the video fail.
    /// </summary>
    public void Fail() => nointernet.SetActive(true);

    public void No()
    {
        Host.MasterVolume = 1;
        Minpanel.SetActive(true);
        Exitpanel.SetActive(false);
    }

    public void yes() => Device.Quit();

    public void quality1()
    {
        if (Device.TotalMemoryMb < 2500) SetQuality(1);
    }

    public void quality2()
    {
        if (Device.TotalMemoryMb > 3000) SetQuality(2);
    }

    public void quality3()
    {
        // Below the limit the press changes nothing: 4000 MB allows level 2 but not 3.
        if (Device.TotalMemoryMb > 5000) SetQuality(3);
    }

    public void privacypolic() => FrontendLinks.Open(Host, FrontendLinks.Get(Log).PrivacyPolicy, "privacy-policy page");

    public void rateus() => FrontendLinks.Open(Host, FrontendLinks.Get(Log).ThisGameStorePage, "store page of SkyLance");

    public void buss() => FrontendLinks.Open(Host, FrontendLinks.Get(Log).OtherGameStorePage, "store page of the publisher's other game");

    public void ModeBack() => CallAds.Gates(this)?.ModBack();

    public void LevelBack() => CallAds.Gates(this)?.LevelBack();

    /// <summary>
    /// Without a render system the assignment is skipped and the choice is dropped.
    /// </summary>
    private void SetQuality(int level) => RenderSystem.Find(Host)?.QualityLevel = level;
}
