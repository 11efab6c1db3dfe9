namespace SkyLance.Game.Platform;

// The calls that the advertising wrapper forwards.
public sealed partial class SimulatedAdNetwork
{
    public void ShowBanner(int slot)
    {
        if (!IsSlot(slot)) return;
        _bannerWanted[slot] = true;
        if (_banners[slot].IsReady) RevealBanner(slot);
        else if (_banners[slot].NeedsLoad) TryStartLoads();
    }

    public void HideBanner(int slot)
    {
        if (!IsSlot(slot)) return;
        _bannerWanted[slot] = false;
        if (!_bannerVisible[slot]) return;
        _bannerVisible[slot] = false;
        _presenter.BannerHidden(slot);
    }

    /// <summary>Shows nothing while another full-screen advertisement is up or none is ready; an unready unit is asked to load.</summary>
    public void ShowInterstitial() => TryShow(_interstitial, FullScreenAdKind.Interstitial, _timings.InterstitialSeconds, null);

    /// <summary>With no video ready, <paramref name="onFail"/> runs at once and a video is asked to load.</summary>
    public void ShowRewarded(Action onReward, Action onFail)
    {
        ArgumentNullException.ThrowIfNull(onReward);
        ArgumentNullException.ThrowIfNull(onFail);
        if (!TryShow(_rewarded, FullScreenAdKind.Rewarded, _timings.RewardedSeconds, onReward)) onFail();
    }

    public void ShowRewardedInterstitial(Action onReward)
    {
        ArgumentNullException.ThrowIfNull(onReward);
        TryShow(_rewardedInterstitial, FullScreenAdKind.RewardedInterstitial, _timings.RewardedInterstitialSeconds, onReward);
    }

    private bool TryShow(AdLoader unit, FullScreenAdKind kind, float seconds, Action? onReward)
    {
        if (Showing != null) return false;
        if (!unit.IsReady)
        {
            if (unit.NeedsLoad) TryStartLoads();
            return false;
        }
        unit.Consume();
        Showing = new SimulatedFullScreenAd(kind, seconds, _host.Time.TimeScale, onReward);
        _host.Time.TimeScale = 0;
        _presenter.FullScreenOpened(Showing);
        TryStartLoads();
        return true;
    }

    private void RevealBanner(int slot)
    {
        if (_bannerVisible[slot]) return;
        _bannerVisible[slot] = true;
        _presenter.BannerShown(slot);
    }
}
