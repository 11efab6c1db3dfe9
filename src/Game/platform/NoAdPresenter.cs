namespace SkyLance.Game.Platform;

/// <summary>What the network talks to when nothing draws its advertisements.</summary>
internal sealed class NoAdPresenter : IAdPresenter
{
    public void BannerShown(int slot)
    {
    }

    public void BannerHidden(int slot)
    {
    }

    public void FullScreenOpened(SimulatedFullScreenAd ad)
    {
    }

    public void FullScreenClosed(SimulatedFullScreenAd ad)
    {
    }
}
