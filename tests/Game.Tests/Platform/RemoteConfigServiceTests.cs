/*
 * Drives the remote config service through a full game host, with a controlled source standing in
 * for the server and a settable clock. A fetch needs three steps in order: start it, run the host
 * until the source has been asked, then finish the source and run on until the task completes.
 * Fetched values stay out of GetBoolean until Activate is called, and continuations arrive through
 * the dispatcher module in a host frame. The private Fetch helper wraps those steps for tests that
 * care only about the values.
 */
using SkyLance.Engine.Core;
using SkyLance.Game.Platform;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Platform;

public sealed class RemoteConfigServiceTests : IDisposable
{
    private readonly GameHost _host = GameTestHost.Create();
    private readonly MainThreadDispatcher _dispatcher = new();
    private readonly ControlledSource _source = new();
    private readonly RemoteConfigService _service;
    /// <summary>
    /// The service reads this field through a lambda, so assigning to it moves the service's clock
    /// in the middle of a test.
    /// </summary>
    private DateTime _now = new(2026, 12, 23, 6, 0, 0, DateTimeKind.Local);

    public RemoteConfigServiceTests()
    {
        _host.AddModule(_dispatcher);
        _service = new RemoteConfigService(_source, _dispatcher, _host.Device, () => _now);
    }

    [Fact]
    public void A_key_name_that_is_no_boolean_is_logged_cut_and_escaped_so_it_cannot_forge_a_line()
    {
        // The line break followed by a timestamp imitates the start of a fresh log line, and the
        // 500 extra characters make the name long enough to be cut.
        var key = "Banner\n2026-12-23 06:00:00.000Z device: forged" + new string('k', 500);
        var fetch = _service.Fetch(TimeSpan.Zero);
        _host.RunUntil(() => _source.FetchCount == 1);
        _source.Finish(FetchOutcome.Fetched(new Dictionary<string, bool>(), [key]));
        _host.RunUntil(() => fetch.IsCompleted);

        var line = Assert.Single(_host.LogLines(), l => l.Contains("is not a boolean", StringComparison.Ordinal));
        // No raw control character may survive; the break has to show up as a backslash and an n,
        // and the cut as an ellipsis before the closing quote.
        Assert.DoesNotContain(line, char.IsControl);
        Assert.Contains("'Banner\\n2026-12-23", line);
        Assert.Contains("…'", line);
    }

    [Fact]
    public void A_fetch_can_be_watched_while_it_runs_and_its_continuation_comes_in_a_later_frame()
    {
        var fetch = _service.Fetch(TimeSpan.Zero);
        var continued = 0;
        fetch.ContinueWithOnMainThread(_ => continued++);
        _host.RunUntil(() => _source.FetchCount == 1);

        Assert.Equal(RemoteTaskState.Running, fetch.State);
        Assert.False(fetch.IsCompleted);
        Assert.Equal(RemoteFetchStatus.Pending, _service.FetchStatus());
        _source.Finish(FetchOutcome.Fetched(new Dictionary<string, bool> { ["AllAds"] = true }));
        _host.RunUntil(() => fetch.IsCompleted);
        // Completion alone must not run the callback: the count is still 0 in the frame that
        // completes the fetch and becomes 1 after one more.
        Assert.Equal(0, continued);
        _host.Frames(1);

        Assert.Equal(1, continued);
        Assert.Equal(RemoteFetchStatus.Success, _service.FetchStatus());
        Assert.Equal(_now, _service.FetchTime());
        // The fetched true is held back because nothing has activated it, and there is no default
        // for the key.
        Assert.False(_service.GetBoolean("AllAds"));
    }

    [Fact]
    public void A_continuation_attached_after_completion_still_arrives_through_the_dispatcher()
    {
        var check = _service.CheckDependencies();
        // Starts at a value other than the expected one, so the assertions can tell a callback
        // that ran inline from one that waited for the frame.
        var seen = DependencyStatus.UnavailableMissing;

        check.ContinueWithOnMainThread(c => seen = c.Result);
        Assert.Equal(DependencyStatus.UnavailableMissing, seen);
        _host.Frames(1);

        Assert.Equal(DependencyStatus.Available, seen);
    }

    [Fact]
    public void Values_read_the_defaults_until_fetched_values_are_activated_and_an_absent_key_reads_false()
    {
        _service.SetDefaults(new Dictionary<string, bool> { ["Topleft"] = true, ["AllAds"] = true });
        Fetch(new Dictionary<string, bool> { ["AllAds"] = false, ["Rectangle"] = true });
        Assert.True(_service.GetBoolean("AllAds"));

        var activation = _service.Activate();

        Assert.True(activation.Result);
        Assert.False(_service.GetBoolean("AllAds"));
        Assert.True(_service.GetBoolean("Rectangle"));
        Assert.True(_service.GetBoolean("Topleft"));
        Assert.False(_service.GetBoolean("Nothing"));
        // A second activation with no fetch in between has nothing new to apply, so its result is
        // false.
        Assert.False(_service.Activate().Result);
    }

    [Fact]
    public void A_cache_age_of_zero_always_fetches_and_a_younger_copy_is_used_within_the_cache_age()
    {
        Fetch(new Dictionary<string, bool> { ["AllAds"] = true });
        _now += TimeSpan.FromMinutes(10);

        // The copy is 10 minutes old and the allowed age is an hour, so the task is complete at
        // once and the source count stays at 1.
        var cached = _service.Fetch(TimeSpan.FromHours(1));
        Assert.True(cached.IsCompleted);
        Assert.Equal(1, _source.FetchCount);

        Fetch(new Dictionary<string, bool>());
        Assert.Equal(2, _source.FetchCount);
    }

    [Fact]
    public void Shutting_the_service_down_abandons_a_running_fetch()
    {
        var fetch = _service.Fetch(TimeSpan.Zero);
        _host.RunUntil(() => _source.FetchCount == 1);

        _service.Dispose();
        // Waits on State, because an abandoned fetch leaves IsCompleted false and a wait on that
        // would never be satisfied.
        _host.RunUntil(() => fetch.State != RemoteTaskState.Running);

        Assert.Equal(RemoteTaskState.Abandoned, fetch.State);
        Assert.False(fetch.IsCompleted);
    }

    public void Dispose() => _service.Dispose();

    private void Fetch(Dictionary<string, bool> values)
    {
        // The source's count adds up over the whole test, so the helper waits for one more than
        // before; finishing earlier would answer a request not yet made.
        var before = _source.FetchCount;
        var fetch = _service.Fetch(TimeSpan.Zero);
        _host.RunUntil(() => _source.FetchCount == before + 1);
        _source.Finish(FetchOutcome.Fetched(values));
        _host.RunUntil(() => fetch.IsCompleted);
    }
}
