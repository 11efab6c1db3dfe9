/*
 * Checks that values kept by type belong to one host, and that the static current host on a thread
 * follows the host whose code ran there last. Counter is the stored value, starting at zero, and
 * SeesCurrentHost records from inside Update what the static names give at that moment. The
 * current host outlives a single test on a reused thread, so the order in which hosts are made,
 * run and forgotten is part of each test.
 */
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Tests.Core;

/// <summary>
/// Values kept per host and the host that code on a thread belongs to: what lets code above the engine keep static
/// names whose values are each host's own.
/// </summary>
public class HostValuesTests
{
    public static TheoryData<string> WaysIn => new() { "frame", "build", "handler", "scene load", "focus" };

    [Fact]
    public void Each_host_keeps_its_own_value_of_a_type_made_on_first_ask()
    {
        var a = TestHost.Create();
        var b = TestHost.Create();

        a.Values.Get<Counter>().Value = 3;

        Assert.Same(a.Values.Get<Counter>(), a.Values.Get<Counter>());
        Assert.Equal(3, a.Values.Get<Counter>().Value);
        Assert.Equal(0, b.Values.Get<Counter>().Value);
    }

    [Theory]
    [MemberData(nameof(WaysIn))]
    public void The_host_whose_code_runs_becomes_current_and_stays_so_after(string way)
    {
        var a = TestHost.Create();
        a.Scenes.Register("empty", _ => { });
        var probe = a.Spawn<SeesCurrentHost>();
        a.Frames(1);
        // Made after the first host's frame, so the assertion cannot pass just because the first
        // host was the last one created or run; the switch below has to bring it back.
        _ = TestHost.Create();

        switch (way)
        {
            case "frame": a.RunFrame(TestHost.Frame); break;
            case "build": a.Build().Dispose(); break;
            case "handler": probe.Owner.SetActive(false); break;
            case "scene load": a.LoadSceneNow("empty"); break;
            case "focus": a.SetFocus(false); break;
        }

        Assert.Same(a, GameHost.Current);
    }

    [Fact]
    public void A_value_set_on_a_thread_with_no_host_is_the_first_host_made_there_and_no_other()
    {
        // The test runner may reuse a thread that already has a current host, and the 5 would then
        // land in that host instead of waiting for the first one made here.
        GameHost.ForgetCurrent();
        GameHost.CurrentValues.Get<Counter>().Value = 5;

        var first = TestHost.Create();
        var second = TestHost.Create();

        Assert.Equal(5, first.Values.Get<Counter>().Value);
        Assert.Equal(0, second.Values.Get<Counter>().Value);
    }

    [Fact]
    public void Hosts_run_frame_by_frame_on_two_threads_each_see_only_their_own_values()
    {
        // Both threads meet here before each frame, so the two hosts' frames keep overlapping
        // instead of one thread finishing first.
        using var turns = new Barrier(2);
        var mismatches = new int[2];
        var threads = new Thread[2];
        for (var t = 0; t < threads.Length; t++)
        {
            // The lambda needs its own copy, because the loop variable is shared and may have
            // moved on before the thread reads it.
            var index = t;
            threads[t] = new Thread(() =>
            {
                var host = TestHost.Create();
                GameHost.CurrentValues.Get<Counter>().Value = index + 1;
                var probe = host.Spawn<SeesCurrentHost>();
                for (var frame = 0; frame < 200; frame++)
                {
                    turns.SignalAndWait();
                    host.RunFrame(TestHost.Frame);
                    // Thread 0 expects 1 and thread 1 expects 2, so a fresh zero counts as a
                    // mismatch as well as the other host's value. Each thread writes only its own
                    // slot, and the totals are asserted after both have joined.
                    if (probe.Seen != host || probe.SeenCount != index + 1) mismatches[index]++;
                }
            });
            threads[t].Start();
        }
        foreach (var thread in threads) thread.Join();

        Assert.Equal([0, 0], mismatches);
    }

    private sealed class Counter
    {
        public int Value;
    }

    private sealed class SeesCurrentHost : Behaviour
    {
        public GameHost? Seen { get; private set; }
        public int SeenCount { get; private set; }

        protected internal override void Update()
        {
            Seen = GameHost.Current;
            SeenCount = GameHost.CurrentValues.Get<Counter>().Value;
        }
    }
}
