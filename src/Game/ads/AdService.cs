using System.Globalization;
using SkyLance.Engine.Core;
using SkyLance.Game.State;

namespace SkyLance.Game.Ads;

/// <summary>
/// The advertising wrapper: one persistent object of the run carries it, and everything else reaches it
/// through <see cref="Instance"/>. It forwards to its <see cref="Network"/> and records every call in its own
/// <see cref="Calls"/>, so a run can be read back from the state dump and each host's log is its own. Without a
/// network it is switched off: calls are recorded and nothing is shown, and neither rewarded callback fires.
/// </summary>
public sealed partial class AdService : Behaviour
{
    private static readonly string[] ShowBannerCalls = ["ShowBanner(0)", "ShowBanner(1)", "ShowBanner(2)", "ShowBanner(3)"];
    private static readonly string[] HideBannerCalls = ["HideBanner(0)", "HideBanner(1)", "HideBanner(2)", "HideBanner(3)"];
    private readonly List<string> _calls = new();

    /// <summary>The advertising wrapper of the run, set when its object wakes.</summary>
    public static AdService Instance =>
        GameStatics.Current.AdService ?? throw new InvalidOperationException("no AdService object exists yet; the boot creates it before the first scene");

    /// <summary>True once an AdService object has woken on this host.</summary>
    public static bool HasInstance => GameStatics.Current.AdService != null;

    /// <summary>Every call made to this service, oldest first, as "ShowBanner(0)", "ShowInterstitial()" and so on.</summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>Where advertisements come from; null switches the service off.</summary>
    public IAdNetwork? Network { get; set; }

    /// <summary>Runs when the object first becomes active: the boot creates it before any scene, so callers always find it.</summary>
    protected override void Awake() => GameStatics.Current.AdService = this;

    public void ShowBanner(int slot)
    {
        Record(slot, ShowBannerCalls, "ShowBanner");
        Network?.ShowBanner(slot);
    }

    public void HideBanner(int slot)
    {
        Record(slot, HideBannerCalls, "HideBanner");
        Network?.HideBanner(slot);
    }

    public void ShowInterstitial()
    {
        _calls.Add("ShowInterstitial()");
        Network?.ShowInterstitial();
    }

    /// <summary>Neither callback is promised: with no network behind the service, the call does nothing.</summary>
    public void ShowRewarded(Action onReward, Action onFail)
    {
        ArgumentNullException.ThrowIfNull(onReward);
        ArgumentNullException.ThrowIfNull(onFail);
        _calls.Add("ShowRewarded()");
        Network?.ShowRewarded(onReward, onFail);
    }

    /// <summary>The value of the advertising switch called <paramref name="name"/> (a static of <see cref="CallAds"/>); null for no such switch.</summary>
    public static bool? Switch(string name)
    {
        for (var i = 0; i < CallAds.SwitchCount; i++)
            if (CallAds.SwitchName(i) == name) return CallAds.SwitchValue(i);
        return null;
    }

    private void Record(int slot, string[] known, string operation) =>
        _calls.Add((uint)slot < (uint)known.Length
            ? known[slot]
            : operation + "(" + slot.ToString(CultureInfo.InvariantCulture) + ")");
}
