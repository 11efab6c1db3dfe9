/*
 * Checks sequences, which are IEnumerator routines that the host moves on as frames run. Runner
 * supplies the routines and logs each step in Seen as "name:number", so a test starts some, runs
 * frames and reads from the log how far each one got. The tests cover wait lengths, time scale,
 * stopping by name or by handle, waiting for another sequence, and what becomes of a sequence when
 * its owner is destroyed, unloaded or inactive.
 */
using System.Collections;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Tests.Core;

public class SequenceTests
{
    [Fact]
    public void The_first_step_runs_inside_the_call_that_starts_the_sequence()
    {
        var host = TestHost.Create();
        var runner = host.Spawn<Runner>();
        // No frame is run, so "s:0" can only come from within this call.
        runner.StartSequence(runner.Steps("s", 5f));
        Assert.Equal(new[] { "s:0" }, runner.Seen);
    }

    /// <summary>
    /// A wait ends on a whole frame. With frames of 0.3 s the clock reads 0.3, 0.6, 0.9 and 1.2, so
    /// a wait of 1 s ends in the fourth. A wait of zero still takes one frame.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.0 / 60, 60)]
    [InlineData(0.5f, 1.0 / 60, 30)]
    [InlineData(0.1f, 1.0 / 30, 3)]
    [InlineData(1.0f, 0.3, 4)]
    [InlineData(0f, 1.0 / 60, 1)]
    public void A_wait_resumes_in_the_first_frame_at_or_past_its_end(float seconds, double frame, int expectedFrame)
    {
        var host = TestHost.Create();
        var runner = host.Spawn<Runner>();
        runner.StartSequence(runner.Steps("s", seconds));
        var resumedAt = -1L;
        // The limit of 200 keeps a sequence that does not resume from hanging the test; resumedAt
        // then stays -1 and the assertion fails.
        for (var i = 0; i < 200 && resumedAt < 0; i++)
        {
            host.RunFrame(frame);
            if (runner.Seen.Count > 1) resumedAt = host.Time.FrameCount;
        }
        Assert.Equal(expectedFrame, resumedAt);
    }

    [Fact]
    public void A_time_scale_of_zero_holds_a_wait_until_time_runs_again()
    {
        var host = TestHost.Create();
        var runner = host.Spawn<Runner>();
        // Moves the clock off zero first, so the wait has to count from its own start.
        host.Frames(6);
        runner.StartSequence(runner.Steps("s", 0.5f));
        host.Time.TimeScale = 0;
        host.Frames(600);
        Assert.Single(runner.Seen);
        host.Time.TimeScale = 1;
        // The 600 frames at scale zero added no game time, so the full 0.5 s remains, which is 30
        // frames of 1/60 s.
        host.Frames(29);
        Assert.Single(runner.Seen);
        host.Frames(1);
        Assert.Equal(2, runner.Seen.Count);
    }

    [Fact]
    public void A_one_frame_wait_resumes_next_frame_even_with_time_stopped()
    {
        var host = TestHost.Create();
        var runner = host.Spawn<Runner>();
        host.Time.TimeScale = 0;
        runner.StartSequence(runner.EveryFrame("f"));
        host.Frames(3);
        // "f:0" comes from the start call and the other three from the three frames, though game
        // time stood still.
        Assert.Equal(new[] { "f:0", "f:1", "f:2", "f:3" }, runner.Seen);
    }

    [Fact]
    public void Stop_by_name_ends_every_sequence_of_that_name_on_that_behaviour_only()
    {
        var host = TestHost.Create();
        var runner = host.Spawn<Runner>("a");
        var other = host.Spawn<Runner>("b");
        // This overload finds the routine by method name on the behaviour, here Runner.Named.
        runner.StartSequence("Named");
        runner.StartSequence("Named");
        runner.StartSequence("kept", runner.Steps("kept", 0.1f));
        other.StartSequence("Named");
        runner.StopSequence("Named");
        host.Frames(30);
        // The 30 frames far outlast the waits of 0.1 s, so a "Named:1" in this list would mean
        // that one of the two was not stopped.
        Assert.Equal(new[] { "Named:0", "Named:0", "kept:0", "kept:1" }, runner.Seen);
        Assert.Equal(new[] { "Named:0", "Named:1" }, other.Seen);
    }

    [Fact]
    public void Two_starts_of_one_name_run_independently()
    {
        var host = TestHost.Create();
        var runner = host.Spawn<Runner>();
        runner.StartSequence("twice", runner.Steps("first", 0.5f));
        host.Frames(15);
        runner.StartSequence("twice", runner.Steps("second", 0.5f));
        host.Frames(15);
        // The first wait ends at frame 30. The second began at frame 15 and ends at frame 45, so
        // neither start replaces or restarts the other.
        Assert.Equal(new[] { "first:0", "second:0", "first:1" }, runner.Seen);
        host.Frames(15);
        Assert.Equal(new[] { "first:0", "second:0", "first:1", "second:1" }, runner.Seen);
    }

    [Fact]
    public void Stop_by_handle_ends_that_sequence_alone()
    {
        var host = TestHost.Create();
        var runner = host.Spawn<Runner>();
        var first = runner.StartSequence("x", runner.Steps("first", 0.1f));
        runner.StartSequence("x", runner.Steps("second", 0.1f));
        // Both sequences are named "x", so matching by name here would end the second one too.
        runner.StopSequence(first);
        host.Frames(10);
        Assert.False(first.IsRunning);
        Assert.Equal(new[] { "first:0", "second:0", "second:1" }, runner.Seen);
    }

    [Fact]
    public void A_sequence_can_wait_for_another_to_finish()
    {
        var host = TestHost.Create();
        var runner = host.Spawn<Runner>();
        runner.StartSequence(runner.AwaitsInner());
        host.Frames(29);
        Assert.Equal(new[] { "outer:0", "inner:0" }, runner.Seen);
        // The inner wait of 0.5 s ends in frame 30. Running two frames lets the outer sequence
        // resume in that frame or in the one after it.
        host.Frames(2);
        Assert.Equal(new[] { "outer:0", "inner:0", "inner:1", "outer:1" }, runner.Seen);
    }

    [Fact]
    public void A_sequence_ends_with_its_owner()
    {
        var host = TestHost.Create();
        var runner = host.Spawn<Runner>();
        var sequence = runner.StartSequence(runner.Steps("s", 0.1f));
        host.Destroy(runner.Owner);
        host.Frames(1);
        Assert.False(sequence.IsRunning);
        host.Frames(30);
        Assert.Single(runner.Seen);
        // The ended sequence must also leave the host's list, not merely stop running.
        Assert.Equal(0, host.Sequences.Count);
    }

    [Fact]
    public void A_sequence_ends_when_its_scene_is_unloaded()
    {
        var host = TestHost.Create();
        Runner? runner = null;
        host.Scenes.Register("one", h => runner = h.CreateObject("r").AddComponent<Runner>());
        host.Scenes.Register("two", _ => { });
        host.LoadSceneNow("one");
        // The scene's loader has assigned runner by now, because LoadSceneNow runs it within the
        // call.
        var sequence = runner!.StartSequence(runner.Steps("s", 0.1f));
        // The load happens at the end of the next frame, well before the wait of 0.1 s, or six
        // frames, is over.
        host.LoadScene("two");
        host.Frames(30);
        Assert.False(sequence.IsRunning);
        Assert.Single(runner.Seen);
    }

    [Fact]
    public void A_sequence_goes_on_while_its_object_is_inactive()
    {
        var host = TestHost.Create();
        var runner = host.Spawn<Runner>();
        runner.StartSequence(runner.Steps("s", 0.1f));
        runner.Owner.SetActive(false);
        host.Frames(10);
        // Ten frames outlast the wait of six, so the second step is logged although the object is
        // inactive.
        Assert.Equal(2, runner.Seen.Count);
    }

    [Fact]
    public void Starting_an_unknown_routine_by_name_fails_loudly()
    {
        var host = TestHost.Create();
        var runner = host.Spawn<Runner>();
        // The name is looked up at run time, so a wrong one gets past the compiler and shows as
        // this exception.
        Assert.Throws<MissingMethodException>(() => runner.StartSequence("Nope"));
    }

    private sealed class Runner : Behaviour
    {
        public List<string> Seen { get; } = new();

        public IEnumerator Steps(string name, float seconds)
        {
            Seen.Add($"{name}:0");
            yield return new WaitSeconds(seconds);
            Seen.Add($"{name}:1");
        }

        public IEnumerator EveryFrame(string name)
        {
            // The loop has no end of its own; the sequence lasts until something stops it.
            for (var i = 0; ; i++)
            {
                Seen.Add($"{name}:{i}");
                yield return null;
            }
        }

        /// <summary>
        /// Started by its name as a string, so renaming it would break those tests at run time, not
        /// at compile time.
        /// </summary>
        public IEnumerator Named() => Steps("Named", 0.1f);

        public IEnumerator AwaitsInner()
        {
            Seen.Add("outer:0");
            // Starting the inner sequence logs "inner:0" at once; yielding its handle then holds
            // this one until the inner has finished.
            yield return StartSequence(Steps("inner", 0.5f));
            Seen.Add("outer:1");
        }
    }
}
