/*
 * Runs the remote configuration chain from start-up to its last log line against loopback servers,
 * files and a source that the test itself completes. A test hands its source to a ChainFixture and
 * calls RunChain, which steps the host until an ending line appears and then 60 frames more, so a
 * late extra step would show. It then checks the log lines, the CallAds switches and the fetch
 * status. The switches are statics shared between tests, so the checks rely on a new host starting
 * with them off.
 */
using SkyLance.Game.Ads;
using SkyLance.Game.Platform;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Ads;

public sealed class RemoteConfigChainTests : GameStaticsTest
{
    /// <summary>
    /// The lines written before the fetch has an outcome, in order. Tests append the expected
    /// ending and compare the whole list, so an extra, missing or reordered line fails.
    /// </summary>
    private static readonly string[] Opening =
    [
        "Remote configuration dependencies are available",
        "Analytics collection is enabled",
        "RemoteConfig configured and ready!",
        "Fetching data...",
    ];

    /// <summary>
    /// The ending shared by bad answers, unreadable files, timeouts and being offline. The reason
    /// for the failure is in the service's own lines, not in these.
    /// </summary>
    private static readonly string[] FailedFetch = [.. Opening, "FetchComplete failed. Status: Failure"];

    [Fact]
    public void A_server_that_defines_only_AllAds_and_Topleft_opens_the_top_left_banner_alone()
    {
        using var server = LoopbackHttpServer.Answering("""{"AllAds": true, "Topleft": true}""");
        using var chain = new ChainFixture(RemoteConfigSources.FromOption(server.Address));

        chain.RunChain();

        Assert.Equal([.. Opening, ChainFixture.LoadedLine], chain.ChainLines);
        Assert.True(CallAds.isRemoteConfig);
        Assert.True(CallAds.dataFetched);
        Assert.Same(CallAds.instance, chain.Host.Objects.Single(o => o.Name == "CallAds").GetComponent<CallAds>());
        // Walks all eighteen switches, so the sixteen keys that the answer leaves out must read
        // false and not merely go unmentioned.
        foreach (var name in AdsFixture.RemoteSwitches)
            Assert.Equal(name is "AllAds" or "Topleft", (bool)AdsFixture.SwitchField(name).GetValue(null)!);
        CallAds.instance!.TopLeftB();
        CallAds.instance.TopRightB();
        CallAds.instance.VFINT();
        // Three gates were called, but TopRight and the switches behind the interstitial are
        // false, so only the top left banner reaches the service.
        Assert.Equal(["ShowBanner(0)"], AdService.Instance.Calls);
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void Topleft_without_AllAds_keeps_every_gate_closed()
    {
        using var server = LoopbackHttpServer.Answering("""{"Topleft": true}""");
        using var chain = new ChainFixture(RemoteConfigSources.FromOption(server.Address));

        chain.RunChain();
        CallAds.instance!.TopLeftB();

        // The value did arrive, so the empty call list below comes from the gate also needing the
        // master switch, not from a failed fetch.
        Assert.True(CallAds.Topleft);
        Assert.False(CallAds.AllAds);
        Assert.Empty(AdService.Instance.Calls);
    }

    [Fact]
    public void A_true_splashinter_is_followed_by_ok()
    {
        using var server = LoopbackHttpServer.Answering("""{"AllAds": true, "splashinter": true}""");
        using var chain = new ChainFixture(RemoteConfigSources.FromOption(server.Address));

        chain.RunChain();

        // The extra line comes after the loaded line, and only with splashinter true: the first
        // test loads values without it and ends at the loaded line.
        Assert.Equal([.. Opening, ChainFixture.LoadedLine, "ok"], chain.ChainLines);
    }

    [Fact]
    public void A_value_that_is_not_a_boolean_reads_false_and_the_others_still_count()
    {
        // The string "true" and the number 1 are both refused, with no conversion. Each costs one
        // service line, hence the count of 2 below, while AllAds and PauseInt are still taken.
        using var server = LoopbackHttpServer.Answering("""{"AllAds": true, "Topleft": "true", "TopRight": 1, "PauseInt": true}""");
        using var chain = new ChainFixture(RemoteConfigSources.FromOption(server.Address));

        chain.RunChain();

        Assert.Equal([.. Opening, ChainFixture.LoadedLine], chain.ChainLines);
        Assert.True(CallAds.AllAds && CallAds.PauseInt);
        Assert.False(CallAds.Topleft || CallAds.TopRight);
        Assert.Equal(2, chain.ServiceLines.Count(l => l.Contains("is not a boolean", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each row holds a label for the failure message, the body, the HTTP status and a piece of the
    /// reason the service must log. The 500 and 404 rows carry a valid body, so only the status can
    /// make them fail. The padding of the last row alone is MaximumBytes long, so the JSON around
    /// it takes the body over the limit.
    /// </summary>
    public static TheoryData<string, string, int, string> BadServers() => new()
    {
        { "malformed JSON", """{"AllAds": tru""", 200, "not valid JSON" },
        { "an array", """[{"AllAds": true}]""", 200, "not an object" },
        { "a bare boolean", "true", 200, "not an object" },
        { "an empty body", "", 200, "not valid JSON" },
        { "a server error", """{"AllAds": true}""", 500, "HTTP 500" },
        { "a missing page", """{"AllAds": true}""", 404, "HTTP 404" },
        { "an oversized body", "{\"AllAds\": true, \"pad\": \"" + new string('x', RemoteConfigDocument.MaximumBytes) + "\"}", 200, "longer than" },
    };

    [Theory]
    [MemberData(nameof(BadServers))]
    public void A_bad_answer_is_a_failed_fetch_and_every_switch_stays_false(string what, string body, int status, string reason)
    {
        using var server = LoopbackHttpServer.Answering(body, status, status == 200 ? "OK" : "Trouble");
        using var chain = new ChainFixture(RemoteConfigSources.FromOption(server.Address));

        chain.RunChain();

        Assert.True(FailedFetch.SequenceEqual(chain.ChainLines), $"{what}: {string.Join(" | ", chain.ChainLines)}");
        Assert.Contains(chain.ServiceLines, l => l.Contains(reason, StringComparison.Ordinal));
        AssertAllSwitchesOff();
        // This flag is true even though the fetch failed, so it does not mean that values arrived;
        // dataFetched does. It stays false only when the chain stops earlier, as with unavailable
        // dependencies.
        Assert.True(CallAds.isRemoteConfig);
        Assert.Equal(RemoteFetchStatus.Failure, chain.Remote.FetchStatus());
    }

    [Fact]
    public void A_refused_connection_is_a_failed_fetch()
    {
        // Nothing accepts a connection at this address, so the failure comes from connecting and
        // not from reading an answer.
        using var chain = new ChainFixture(RemoteConfigSources.FromOption(LoopbackHttpServer.RefusingAddress()));

        chain.RunChain();

        Assert.Equal(FailedFetch, chain.ChainLines);
        Assert.Contains(chain.ServiceLines, l => l.Contains("cannot fetch", StringComparison.Ordinal));
        AssertAllSwitchesOff();
    }

    [Fact]
    public void A_server_that_never_answers_fails_at_the_timeout()
    {
        using var server = LoopbackHttpServer.Silent();
        // The short timeout keeps the test quick and also fixes the logged text: 300 ms is written
        // as 0.3 s.
        using var chain = new ChainFixture(RemoteConfigSources.FromOption(server.Address, TimeSpan.FromMilliseconds(300)));

        chain.RunChain();

        Assert.Equal(FailedFetch, chain.ChainLines);
        Assert.Contains(chain.ServiceLines, l => l.Contains("no full answer within 0.3 s", StringComparison.Ordinal));
        AssertAllSwitchesOff();
    }

    [Fact]
    public void Offline_the_fetch_fails_without_asking_the_server_and_coming_back_online_changes_nothing()
    {
        using var server = LoopbackHttpServer.Answering("""{"AllAds": true, "Topleft": true}""");
        // The server would open the top left banner if asked, so zero requests and closed switches
        // show that the network check comes before the source is used.
        using var chain = new ChainFixture(RemoteConfigSources.FromOption(server.Address), online: false);

        chain.RunChain();
        chain.Host.TestDevice().IsNetworkReachable = true;
        // Gives a retry 120 frames to show itself once the network is back; the lines and the
        // request count must not change.
        chain.Host.Frames(120);

        Assert.Equal(FailedFetch, chain.ChainLines);
        Assert.Equal(0, server.Requests);
        AssertAllSwitchesOff();
    }

    [Fact]
    public void The_chain_runs_once_per_run_with_no_retry_after_a_failure()
    {
        using var server = LoopbackHttpServer.Answering("nonsense");
        using var chain = new ChainFixture(RemoteConfigSources.FromOption(server.Address));

        chain.RunChain();
        chain.Host.Scenes.Register("Empty", static _ => { });
        // A scene change is where a chain tied to the scene would start again. CallAds outlives
        // it, so there is still one fetch line and one request.
        chain.Host.LoadSceneNow("Empty");
        chain.Host.Frames(120);

        Assert.True(CallAds.instance!.IsAlive);
        Assert.Equal(1, chain.ChainLines.Count(l => l == "Fetching data..."));
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void A_file_source_fills_the_switches_and_the_shipped_file_switches_on_the_desktop_s_choice()
    {
        // A null option selects the file shipped with the game, so its values are compared with
        // the table that ShippedConfigTests keeps.
        using var chain = new ChainFixture(RemoteConfigSources.FromOption(null));

        chain.RunChain();

        Assert.Equal([.. Opening, ChainFixture.LoadedLine], chain.ChainLines);
        // Each row is a key followed by its expected value; the key is also the message, so a
        // failure names the switch.
        foreach (var row in ShippedConfigTests.Expected)
            Assert.True((bool)row[1] == (bool)AdsFixture.SwitchField((string)row[0]).GetValue(null)!, (string)row[0]);
    }

    [Fact]
    public void A_file_source_is_read_like_a_server_answer()
    {
        using var file = new TemporaryFile("""{"AllAds": true, "PauseInt": true, "Rectangle": false}""");
        using var chain = new ChainFixture(RemoteConfigSources.FromOption(file.Path));

        chain.RunChain();

        Assert.Equal([.. Opening, ChainFixture.LoadedLine], chain.ChainLines);
        Assert.True(CallAds.AllAds && CallAds.PauseInt);
        // Rectangle is false in the file and Topleft is absent from it; both must read the same.
        Assert.False(CallAds.Rectangle || CallAds.Topleft);
    }

    [Fact]
    public void An_oversized_file_is_a_failed_fetch()
    {
        // The padding alone reaches the limit, so the whole file is over it. The JSON is well
        // formed, which leaves length as the only reason to refuse it.
        using var file = new TemporaryFile("{\"AllAds\": true, \"pad\": \"" + new string('x', RemoteConfigDocument.MaximumBytes) + "\"}");
        using var chain = new ChainFixture(RemoteConfigSources.FromOption(file.Path));

        chain.RunChain();

        Assert.Equal(FailedFetch, chain.ChainLines);
        Assert.Contains(chain.ServiceLines, l => l.Contains("longer than", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_file_is_a_failed_fetch()
    {
        // A new GUID in the name keeps the path from matching a file left by another run.
        var path = Path.Combine(Path.GetTempPath(), $"skylance-absent-{Guid.NewGuid():N}.json");
        using var chain = new ChainFixture(RemoteConfigSources.FromOption(path));

        chain.RunChain();

        Assert.Equal(FailedFetch, chain.ChainLines);
        Assert.Contains(chain.ServiceLines, l => l.Contains("cannot read", StringComparison.Ordinal));
    }

    [Fact]
    public void The_source_none_is_a_failed_fetch()
    {
        using var chain = new ChainFixture(RemoteConfigSources.FromOption("none"));

        chain.RunChain();

        Assert.Equal(FailedFetch, chain.ChainLines);
        AssertAllSwitchesOff();
    }

    [Fact]
    public void Unavailable_dependencies_stop_the_chain_before_analytics_and_defaults()
    {
        using var chain = new ChainFixture(new ControlledSource { Dependencies = DependencyStatus.UnavailableOutdated });

        chain.RunChain();

        // The whole list is this one line: none of the opening lines may be written, since the
        // dependency check comes first.
        Assert.Equal(["error: could not resolve all remote configuration dependencies: UnavailableOutdated"], chain.ChainLines);
        Assert.False(chain.Remote.AnalyticsEnabled);
        Assert.False(CallAds.isRemoteConfig);
    }

    [Fact]
    public void A_fetch_the_source_gives_up_on_ends_with_retrieval_not_finished()
    {
        var source = new ControlledSource();
        using var chain = new ChainFixture(source);

        // Waits until the source has been asked, so that giving up ends a fetch in progress.
        chain.Host.RunUntil(() => source.FetchCount == 1);
        chain.Host.Frames(30);
        // After 30 frames without an answer the chain must still be waiting: no ending line, and
        // the status is Pending.
        Assert.Equal(Opening, chain.ChainLines);
        Assert.Equal(RemoteFetchStatus.Pending, chain.Remote.FetchStatus());
        source.GiveUp();
        chain.RunChain();

        Assert.Equal([.. Opening, "Retrieval hasn't finished."], chain.ChainLines);
        AssertAllSwitchesOff();
    }

    [Fact]
    public void A_throttled_fetch_ends_with_the_status_Pending()
    {
        var source = new ControlledSource();
        using var chain = new ChainFixture(source);

        chain.Host.RunUntil(() => source.FetchCount == 1);
        // Throttling ends the chain with the failure line but leaves the status Pending, unlike a
        // bad answer, which gives Failure.
        source.Finish(FetchOutcome.Throttled("come back later"));
        chain.RunChain();

        Assert.Equal([.. Opening, "FetchComplete failed. Status: Pending"], chain.ChainLines);
        AssertAllSwitchesOff();
    }

    [Fact]
    public void A_server_answering_too_many_requests_is_throttled()
    {
        // Status 429 is the HTTP form of throttling, so it ends in Pending, where 500 and 404 end
        // in Failure.
        using var server = LoopbackHttpServer.Answering("{}", 429, "Too Many Requests");
        using var chain = new ChainFixture(RemoteConfigSources.FromOption(server.Address));

        chain.RunChain();

        Assert.Equal([.. Opening, "FetchComplete failed. Status: Pending"], chain.ChainLines);
    }

    private static void AssertAllSwitchesOff()
    {
        foreach (var name in AdsFixture.RemoteSwitches) Assert.False((bool)AdsFixture.SwitchField(name).GetValue(null)!, name);
        // Checked apart from the loop because dataFetched is set by the chain and is not one of
        // the remote keys.
        Assert.False(CallAds.dataFetched);
    }
}
