/*
 * Turns each presenter call into one line of text, kept in the order of the calls, so a test can
 * compare a whole sequence with a list of strings.
 */
using SkyLance.Game.Platform;

namespace SkyLance.Game.Tests.Platform;

/// <summary>Writes down what the network asked to be drawn.</summary>
internal sealed class RecordingPresenter : IAdPresenter
{
    public List<string> Events { get; } = new();

    public void BannerShown(int slot) => Events.Add($"banner {slot} shown");

    public void BannerHidden(int slot) => Events.Add($"banner {slot} hidden");

    public void FullScreenOpened(SimulatedFullScreenAd ad) => Events.Add($"{ad.Kind} opened");

    public void FullScreenClosed(SimulatedFullScreenAd ad) => Events.Add($"{ad.Kind} closed");
}
