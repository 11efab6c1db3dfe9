/*
 * Drives the ad gates listed in a table and checks which calls reach the advertising service. The
 * table pairs a gate's method name with the switch it depends on and the call it should make, and
 * a theory runs every row under five switch patterns, finding both gate and switches by name. The
 * switches are static fields, not state of the fixture, so a test sets them after building its
 * AdsFixture and before calling a gate. Separate facts cover repeated calls, the moment a switch
 * is read and the starting state.
 */
using SkyLance.Game.Ads;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Ads;

public sealed class CallAdsGateTests : GameStaticsTest
{
    public enum Switches
    {
        AllOff,
        MasterAndOwn,
        EverythingButMaster,
        EverythingButOwn,
        EverythingOn,
    }

    /// <summary>
    /// Gate must be the exact method name, because the theory finds both the row and the method by
    /// it. Own is null for HidRec, whose call is expected under all five patterns, even with the
    /// master off.
    /// </summary>
    private static readonly (string Gate, string? Own, string Call)[] GateTable =
    [
        ("TopLeftB", "Topleft", "ShowBanner(0)"),
        ("TopRightB", "TopRight", "ShowBanner(1)"),
        ("AdaptiveBanner", "Adaptive", "ShowBanner(3)"),
        ("ReactBanner", "Rectangle", "ShowBanner(2)"),
        ("HidRec", null, "HideBanner(2)"),
        ("VFINT", "splashinter", "ShowInterstitial()"),
        ("PFOne", "ProfileoneInt", "ShowInterstitial()"),
        ("PFtwo", "ProfileTwoInt", "ShowInterstitial()"),
        ("ModBack", "ModeBackInt", "ShowInterstitial()"),
        ("LevelBack", "LevelBackInt", "ShowInterstitial()"),
        ("Levelloading", "LevelloadingInt", "ShowInterstitial()"),
        ("Pause", "PauseInt", "ShowInterstitial()"),
        ("Home", "HomeInt", "ShowInterstitial()"),
        ("Restart", "RestartInt", "ShowInterstitial()"),
        ("Complete", "CompleteInt", "ShowInterstitial()"),
        ("Next", "NextInt", "ShowInterstitial()"),
    ];

    /// <summary>
    /// Only the gate name travels with the pattern, and the test looks the row up again; 16 rows
    /// times 5 patterns give 80 cases.
    /// </summary>
    public static TheoryData<string, Switches> Cases()
    {
        var data = new TheoryData<string, Switches>();
        foreach (var row in GateTable)
            foreach (var switches in Enum.GetValues<Switches>())
                data.Add(row.Gate, switches);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_gate_calls_the_service_only_when_the_master_and_its_own_switch_are_on(string gate, Switches switches)
    {
        var ads = new AdsFixture();
        var (_, own, call) = Array.Find(GateTable, r => r.Gate == gate);
        foreach (var name in AdsFixture.RemoteSwitches)
        {
            // For Pause, MasterAndOwn turns on just AllAds and PauseInt. A null own equals no
            // name, so for HidRec that pattern leaves AllAds alone on, and EverythingButOwn turns
            // everything on.
            var on = switches switch
            {
                Switches.AllOff => false,
                Switches.MasterAndOwn => name == "AllAds" || name == own,
                Switches.EverythingButMaster => name != "AllAds",
                Switches.EverythingButOwn => name != own,
                _ => true,
            };
            AdsFixture.SetSwitch(name, on);
        }

        typeof(CallAds).GetMethod(gate)!.Invoke(ads.Gates, null);

        var opens = own == null || switches is Switches.MasterAndOwn or Switches.EverythingOn;
        Assert.Equal(opens ? [call] : Array.Empty<string>(), AdService.Instance.Calls);
    }

    [Fact]
    public void A_gate_called_twice_calls_the_service_twice()
    {
        var ads = new AdsFixture();
        CallAds.AllAds = CallAds.PauseInt = CallAds.Rectangle = true;

        ads.Gates.Pause();
        ads.Gates.Pause();
        ads.Gates.ReactBanner();
        ads.Gates.ReactBanner();

        Assert.Equal(["ShowInterstitial()", "ShowInterstitial()", "ShowBanner(2)", "ShowBanner(2)"], AdService.Instance.Calls);
        // The network sees one request per service call, so neither layer merges a repeat.
        Assert.Equal(["interstitial", "interstitial", "banner 2", "banner 2"], ads.Network.Requests);
    }

    [Fact]
    public void A_gate_reads_the_switches_when_it_is_called_not_before()
    {
        var ads = new AdsFixture();
        ads.Gates.TopLeftB();
        CallAds.AllAds = CallAds.Topleft = true;
        ads.Gates.TopLeftB();
        CallAds.AllAds = false;
        ads.Gates.TopLeftB();

        // Three calls were made, but just the middle one found both switches on.
        Assert.Equal(["ShowBanner(0)"], AdService.Instance.Calls);
    }

    [Fact]
    public void Every_switch_is_false_and_there_is_no_instance_at_program_start()
    {
        // The two appended names are state flags that the configuration chain sets itself, so
        // RemoteSwitches does not hold them.
        foreach (var name in AdsFixture.RemoteSwitches.Append("isRemoteConfig").Append("dataFetched"))
            Assert.False((bool)AdsFixture.SwitchField(name).GetValue(null)!, name);
        Assert.Null(CallAds.instance);
    }
}
