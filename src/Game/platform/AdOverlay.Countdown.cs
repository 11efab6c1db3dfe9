/*
 * Shows one full-screen advertisement's state on the overlay. Begin takes the advertisement, names
 * its kind and switches the overlay on; Refresh then copies its state over on each Update until
 * End drops it. No timer runs here, as the time left and the permission to close are read from the
 * advertisement. Kind, Seconds and Close must be assigned before Begin.
 */
using System.Globalization;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.Game.Platform;

/// <summary>
/// Keeps the full-screen overlay's countdown and close button in step with the advertisement on show. It counts real
/// time through the advertisement itself, since game time stands still meanwhile; the text changes once a second.
/// </summary>
internal sealed class AdCountdown : Behaviour
{
    private const int LongestCountdown = 60;
    /// <summary>
    /// Indexed by seconds left and built once, so a running countdown formats no strings.
    /// </summary>
    private static readonly string[] CloseIn = MakeTexts("You can close this in {0} s");
    private static readonly string[] RewardIn = MakeTexts("Reward in {0} s");
    private SimulatedFullScreenAd? _ad;
    private int _shownSecond = -1;

    public Text Kind = null!;
    public Text Seconds = null!;
    public Button Close = null!;

    public void Begin(SimulatedFullScreenAd ad)
    {
        _ad = ad;
        // Forgets the last advertisement's second, which might equal this one's and leave its old
        // text standing.
        _shownSecond = -1;
        Kind.Content = ad.Kind switch
        {
            FullScreenAdKind.Rewarded => "Rewarded video: watch to the end to earn your reward",
            FullScreenAdKind.RewardedInterstitial => "Rewarded interstitial",
            _ => "Interstitial",
        };
        Owner.SetActive(true);
        Refresh();
    }

    public void End()
    {
        _ad = null;
        Owner.SetActive(false);
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (_ad == null) return;
        Close.Interactable = _ad.CanClose;
        // Rounding up makes 4.2 s read 5, and holds back the closing text until no time is left.
        var second = (int)MathF.Ceiling(_ad.SecondsLeft);
        if (second == _shownSecond) return;
        _shownSecond = second;
        var texts = _ad.Kind == FullScreenAdKind.Interstitial ? CloseIn : RewardIn;
        // Anything above the table's end reads as 60, so 75 s left shows 60 until fewer remain.
        Seconds.Content = second <= 0 ? (_ad.Kind == FullScreenAdKind.Interstitial ? "You can close this now" : "Reward earned: close to collect")
            : texts[Math.Min(second, LongestCountdown)];
    }

    private static string[] MakeTexts(string format)
    {
        var texts = new string[LongestCountdown + 1];
        for (var i = 0; i <= LongestCountdown; i++) texts[i] = string.Format(CultureInfo.InvariantCulture, format, i);
        return texts;
    }
}
