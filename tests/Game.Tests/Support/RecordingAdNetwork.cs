using SkyLance.Game.Ads;

namespace SkyLance.Game.Tests.Support;

/// <summary>An advertising network that writes down what it was asked, and is as ready as the test says.</summary>
internal sealed class RecordingAdNetwork : IAdNetwork
{
    public List<string> Requests { get; } = new();

    public bool IsRewardedReady { get; set; }

    public bool IsRewardedInterstitialReady { get; set; }

    public void ShowBanner(int slot) => Requests.Add($"banner {slot}");

    public void HideBanner(int slot) => Requests.Add($"hide {slot}");

    public void ShowInterstitial() => Requests.Add("interstitial");

    public void ShowRewarded(Action onReward, Action onFail) => Requests.Add("rewarded");

    public void ShowRewardedInterstitial(Action onReward)
    {
        Requests.Add("rewarded interstitial");
        onReward();
    }
}
