using SkyLance.Engine.Core;
using SkyLance.Game.Ads;

namespace SkyLance.Game.Platform;

/// <summary>
/// A stand-in advertising network. Units load for a short while of real time when the device reports a
/// network, and a shown unit loads again. A full-screen advertisement holds game time at 0 while it shows,
/// counts down on real time and, once closed, puts back the time scale in force at the call.
/// It is a host module rather than a behaviour because it must keep counting while game time stands still,
/// and because it must survive every scene load without being an object of the scene.
/// </summary>
public sealed partial class SimulatedAdNetwork : IAdNetwork, IHostModule
{
    /// <summary>Banner slots 0 to 3: top left, top right, rectangle, adaptive.</summary>
    public const int BannerSlotCount = 4;

    private readonly GameHost _host;
    private readonly IAdPresenter _presenter;
    private readonly SimulatedAdTimings _timings;
    private readonly AdLoader _interstitial;
    private readonly AdLoader _rewarded;
    private readonly AdLoader _rewardedInterstitial;
    private readonly AdLoader[] _banners = new AdLoader[BannerSlotCount];
    private readonly bool[] _bannerWanted = new bool[BannerSlotCount];
    private readonly bool[] _bannerVisible = new bool[BannerSlotCount];
    private readonly bool _closesItself;
    private float _untilNetworkCheck;

    /// <param name="presenter">
    /// Draws the advertisements and offers the close button. Without one nobody could close a full-screen
    /// advertisement, so it closes itself when its countdown runs out, as if closed at once.
    /// </param>
    public SimulatedAdNetwork(GameHost host, IAdPresenter? presenter = null, SimulatedAdTimings? timings = null)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _closesItself = presenter == null;
        _presenter = presenter ?? new NoAdPresenter();
        _timings = timings ?? new SimulatedAdTimings();
        _interstitial = new AdLoader(_timings.LoadSeconds);
        _rewarded = new AdLoader(_timings.LoadSeconds);
        _rewardedInterstitial = new AdLoader(_timings.LoadSeconds);
        for (var i = 0; i < BannerSlotCount; i++) _banners[i] = new AdLoader(_timings.LoadSeconds);
    }

    /// <summary>The full-screen advertisement on show, or null.</summary>
    public SimulatedFullScreenAd? Showing { get; private set; }

    public bool IsInterstitialReady => _interstitial.IsReady;

    public bool IsRewardedReady => _rewarded.IsReady;

    public bool IsRewardedInterstitialReady => _rewardedInterstitial.IsReady;

    public bool IsBannerVisible(int slot) => IsSlot(slot) && _bannerVisible[slot];

    /// <summary>
    /// First in the frame, on real time: loads progress, waiting units start loading once the network is
    /// there, and a full-screen advertisement keeps game time held and counts down. No allocation.
    /// </summary>
    public void BeginFrame(GameHost host)
    {
        var real = host.Time.UnscaledDeltaTime;
        AdvanceLoads(real);
        StartWaitingLoads(real);
        if (Showing == null) return;
        host.Time.TimeScale = 0;
        Showing.Advance(real);
        if (_closesItself) CloseFullScreen();
    }

    /// <summary>The overlay's close button: ends the advertisement once its countdown has run out, and pays a rewarded one.</summary>
    public bool CloseFullScreen()
    {
        var ad = Showing;
        if (ad is not { CanClose: true }) return false;
        Showing = null;
        _host.Time.TimeScale = ad.NotedTimeScale;
        _presenter.FullScreenClosed(ad);
        ad.GrantReward();
        return true;
    }

    private void AdvanceLoads(float real)
    {
        _interstitial.Advance(real);
        _rewarded.Advance(real);
        _rewardedInterstitial.Advance(real);
        for (var slot = 0; slot < BannerSlotCount; slot++)
            if (_banners[slot].Advance(real) && _bannerWanted[slot]) RevealBanner(slot);
    }

    // Reachability can cost a walk over the network interfaces, so it is asked only while something waits, and at most once per check period.
    private void StartWaitingLoads(float real)
    {
        if (!AnyWaiting()) return;
        _untilNetworkCheck -= real;
        if (_untilNetworkCheck > 0) return;
        TryStartLoads();
    }

    private void TryStartLoads()
    {
        _untilNetworkCheck = _timings.NetworkCheckSeconds;
        if (!_host.Device.IsNetworkReachable) return;
        _interstitial.BeginLoad();
        _rewarded.BeginLoad();
        _rewardedInterstitial.BeginLoad();
        for (var slot = 0; slot < BannerSlotCount; slot++)
            if (_bannerWanted[slot]) _banners[slot].BeginLoad();
    }

    private bool AnyWaiting()
    {
        if (_interstitial.NeedsLoad || _rewarded.NeedsLoad || _rewardedInterstitial.NeedsLoad) return true;
        for (var slot = 0; slot < BannerSlotCount; slot++)
            if (_bannerWanted[slot] && _banners[slot].NeedsLoad) return true;
        return false;
    }

    private static bool IsSlot(int slot) => (uint)slot < BannerSlotCount;
}
