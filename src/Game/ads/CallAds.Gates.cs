namespace SkyLance.Game.Ads;

// Each gate reads the switches at the moment it is called and, when closed, does nothing at all: the
// gates neither count nor space out advertisements, so a gate called twice calls the service twice.
public sealed partial class CallAds
{
    public const int TopLeftSlot = 0;
    public const int TopRightSlot = 1;
    public const int RectangleSlot = 2;
    public const int AdaptiveSlot = 3;

    public void TopLeftB()
    {
        if (AllAds && Topleft) AdService.Instance.ShowBanner(TopLeftSlot);
    }

    public void TopRightB()
    {
        if (AllAds && TopRight) AdService.Instance.ShowBanner(TopRightSlot);
    }

    public void AdaptiveBanner()
    {
        if (AllAds && Adaptive) AdService.Instance.ShowBanner(AdaptiveSlot);
    }

    public void ReactBanner()
    {
        if (AllAds && Rectangle) AdService.Instance.ShowBanner(RectangleSlot);
    }

    /// <summary>Hides the rectangle banner whatever the switches say, so a resumed level is never left covered.</summary>
    public void HidRec() => AdService.Instance.HideBanner(RectangleSlot);

    public void VFINT() => Interstitial(splashinter);

    public void PFOne() => Interstitial(ProfileoneInt);

    public void PFtwo() => Interstitial(ProfileTwoInt);

    public void ModBack() => Interstitial(ModeBackInt);

    public void LevelBack() => Interstitial(LevelBackInt);

    public void Levelloading() => Interstitial(LevelloadingInt);

    public void Pause() => Interstitial(PauseInt);

    public void Home() => Interstitial(HomeInt);

    public void Restart() => Interstitial(RestartInt);

    public void Complete() => Interstitial(CompleteInt);

    public void Next() => Interstitial(NextInt);

    private static void Interstitial(bool placementSwitch)
    {
        if (AllAds && placementSwitch) AdService.Instance.ShowInterstitial();
    }
}
