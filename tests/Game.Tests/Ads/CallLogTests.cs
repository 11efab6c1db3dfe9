/*
 * Checks that each host keeps its own advertising call log, by comparing the service's list in
 * memory with the calls array AdsStateSection writes as JSON.
 */
using System.Text.Json;
using SkyLance.Game.Ads;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Ads;

/// <summary>The advertising call log belongs to the service object of a host, so two hosts side by side each dump their own.</summary>
public sealed class CallLogTests : GameStaticsTest
{
    [Fact]
    public void Two_hosts_side_by_side_each_log_and_dump_only_their_own_calls()
    {
        var first = new AdsFixture();
        var second = new AdsFixture();

        // The calls alternate between the hosts, so a log shared by both would show up as extra
        // entries in either list.
        first.Service.ShowBanner(0);
        second.Service.ShowInterstitial();
        first.Service.HideBanner(2);

        Assert.Equal(["ShowBanner(0)", "HideBanner(2)"], first.Service.Calls);
        Assert.Equal(["ShowInterstitial()"], second.Service.Calls);
        Assert.Equal(["ShowBanner(0)", "HideBanner(2)"], DumpedCalls(first));
        Assert.Equal(["ShowInterstitial()"], DumpedCalls(second));
    }

    [Fact]
    public void A_host_without_an_advertising_service_dumps_no_calls()
    {
        // The busy host is there so that a section reading some other host's service would dump
        // its interstitial and fail the test.
        var busy = new AdsFixture();
        busy.Service.ShowInterstitial();
        var bare = GameTestHost.Create();

        Assert.Empty(Dump(new AdsStateSection(bare)).GetProperty("calls").EnumerateArray());
    }

    private static IEnumerable<string?> DumpedCalls(AdsFixture ads) =>
        Dump(new AdsStateSection(ads.Host)).GetProperty("calls").EnumerateArray().Select(call => call.GetString()).ToList();

    private static JsonElement Dump(AdsStateSection section)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is flushed, so it must be disposed before the
        // buffer is read.
        using (var json = new Utf8JsonWriter(buffer)) section.Write(json);
        return JsonDocument.Parse(buffer.ToArray()).RootElement.Clone();
    }
}
