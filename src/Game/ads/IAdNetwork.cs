namespace SkyLance.Game.Ads;

/// <summary>
/// The advertising network behind <see cref="AdService"/>. Every member is called on the main thread and
/// returns at once; callbacks are also delivered on the main thread.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Shows the banner of <paramref name="slot"/>, loading it first if needed; an unknown slot is ignored.</summary>
    void ShowBanner(int slot);

    /// <summary>Hides the banner of <paramref name="slot"/>; a slot with no banner is ignored.</summary>
    void HideBanner(int slot);

    /// <summary>Shows an interstitial if one is ready; otherwise shows nothing and prepares one for a later call.</summary>
    void ShowInterstitial();

    /// <summary>
    /// Shows a rewarded video if one is ready and calls <paramref name="onReward"/> once when it has been earned;
    /// calls <paramref name="onFail"/> instead when none is ready.
    /// </summary>
    void ShowRewarded(Action onReward, Action onFail);

    /// <summary>Whether a rewarded video is loaded and could be shown now.</summary>
    bool IsRewardedReady { get; }

    /// <summary>Whether a rewarded interstitial is loaded and could be shown now.</summary>
    bool IsRewardedInterstitialReady { get; }

    /// <summary>Shows a rewarded interstitial if one is ready and calls <paramref name="onReward"/> once when it has been earned.</summary>
    void ShowRewardedInterstitial(Action onReward);
}
