using SkyLance.Game.State;

namespace SkyLance.Game.Ads;

// The garage's second unlock button. It grants an unlock asked for earlier by the garage's own rewarded
// button as soon as the network holds a rewarded video, without showing it; failing that it shows a
// rewarded interstitial whose reward is only noted in the log.
public sealed partial class AdService
{
    /// <summary>
    /// Unlocks the helicopter selected in the running garage (its UNLOCK_CARS). The garage sets it when it
    /// starts, as it sets its own instance; null while no garage has started.
    /// </summary>
    public Action? GarageUnlock { get; set; }

    /// <summary>Bound to a garage button by the scene's author; no code calls it.</summary>
    public void Show_RewardedVideoAd_RewardedIntersitialAd()
    {
        _calls.Add("Show_RewardedVideoAd_RewardedIntersitialAd()");
        var network = Network;
        if (network == null) return;
        if (network.IsRewardedReady)
        {
            if (Store.ReadInt(SavedKeys.Garage, SavedKeys.GarageDefault) != 1) return;
            if (GarageUnlock == null)
            {
                Log.Write("ads: a garage unlock is due but no garage has started; it stays due");
                return;
            }
            GarageUnlock();
            Store.WriteInt(SavedKeys.Garage, 0);
        }
        else if (network.IsRewardedInterstitialReady)
        {
            network.ShowRewardedInterstitial(RewardedInterstitialEarned);
        }
    }

    private void RewardedInterstitialEarned() => Log.Write("ads: rewarded interstitial watched; it grants nothing");
}
