/*
 * Tells full-screen advertisements apart; the network opens Interstitial without a reward
 * callback.
 */
namespace SkyLance.Game.Platform;

public enum FullScreenAdKind
{
    Interstitial,
    Rewarded,
    RewardedInterstitial,
}
