namespace SkyLance.Game.Platform;

/// <summary>
/// What the simulated advertising network asks to be drawn: banners in slots 0 (top left), 1 (top right),
/// 2 (rectangle) and 3 (adaptive, along the bottom), and one full-screen overlay at a time with its
/// countdown and close button. Called on the main thread.
/// </summary>
public interface IAdPresenter
{
    void BannerShown(int slot);

    void BannerHidden(int slot);

    /// <summary>The overlay comes up; read <see cref="SimulatedFullScreenAd.SecondsLeft"/> each frame for the countdown, and close through the network.</summary>
    void FullScreenOpened(SimulatedFullScreenAd ad);

    void FullScreenClosed(SimulatedFullScreenAd ad);
}
