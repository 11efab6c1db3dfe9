using SkyLance.Game.Ads;
using SkyLance.Game.State;

namespace SkyLance.Game.Frontend;

// The handlers of the menu's other buttons: city mode by a rewarded video, leaving, quality (the graphics page
// decides and saves), links and the two back buttons, which only offer their interstitials (the scene's buttons do
// the panel changes).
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

    public void quality1() => Graphics.Choose(QualityChoice.Low);

    public void quality2() => Graphics.Choose(QualityChoice.Medium);

    public void quality3() => Graphics.Choose(QualityChoice.High);

    public void privacypolic() => PrivacyPage.SetActive(true);

    public void rateus() => FrontendLinks.Open(Host, FrontendLinks.Get(Log).ThisGameStorePage, "store page of SkyLance");

    public void buss() => FrontendLinks.Open(Host, FrontendLinks.Get(Log).OtherGameStorePage, "store page of the publisher's other game");

    public void ModeBack() => CallAds.Gates(this)?.ModBack();

    public void LevelBack() => CallAds.Gates(this)?.LevelBack();
}
