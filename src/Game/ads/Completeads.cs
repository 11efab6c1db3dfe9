using SkyLance.Engine.Core;

namespace SkyLance.Game.Ads;

/// <summary>Put on a completion panel: every time the panel comes up it offers the completion interstitial, then the rectangle banner.</summary>
public sealed class Completeads : Behaviour
{
    protected override void OnEnable()
    {
        var ads = CallAds.Gates(this);
        ads?.Complete();
        ads?.ReactBanner();
    }
}
