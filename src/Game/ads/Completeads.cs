using SkyLance.Engine.Core;

namespace SkyLance.Game.Ads;

/// <summary>Put on a completion panel: every time the panel comes up it offers the completion interstitial, then the rectangle banner.</summary>
public sealed class Completeads : Behaviour
{
    protected override void OnEnable()
    {
        var ads = CallAds.instance ?? throw new InvalidOperationException("a completion panel came up before the CallAds object started");
        ads.Complete();
        ads.ReactBanner();
    }
}
