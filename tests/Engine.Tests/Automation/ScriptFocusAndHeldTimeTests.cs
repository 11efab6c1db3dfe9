/*
 * Tests how scripts tell the host about focus and how waits end when game time stands still. A
 * ScriptRunner counts the frames in a row in which time did not move, and at HeldFrameLimit it
 * fails the waiting line with a ScriptException. The tests hold time by setting the host's
 * TimeScale to 0, and run scripts through the shared ScriptFixture or step the runner by hand.
 */
using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Automation;

public class ScriptFocusAndHeldTimeTests
{
    private readonly ScriptFixture _fixture = new();

    [Fact]
    public void Focus_lines_tell_the_host_between_frames()
    {
        _fixture.Run("frames 1\nfocus lost");
        Assert.False(_fixture.Host.HasFocus);

        // A second run gets a new runner but the same host, so the lost focus carries over until
        // this line.
        _fixture.Run("focus back");
        Assert.True(_fixture.Host.HasFocus);
    }

    [Theory]
    [InlineData(null, "game time has not moved for 600 frames (the time scale is 0), so this wait cannot end")]
    [InlineData("held by the test", "held by the test")]
    public void A_wait_that_sees_time_held_for_600_frames_fails_at_its_own_line(string? heldBy, string reason)
    {
        // A null reason makes the runner fall back on its own message about the time scale; other
        // text replaces that message.
        _fixture.Services.TimeHeldReason = () => heldBy;
        _fixture.Host.Time.TimeScale = 0;

        var error = Assert.Throws<ScriptException>(() => _fixture.Run("frames 2\n# the ad comes up\nwait 5\nquit", frameLimit: 10 * ScriptRunner.HeldFrameLimit));

        Assert.Equal($"script error at line 3: {reason}", error.Message);
        // Two frames from the first line, then exactly the limit of held ones; the first two do
        // not count towards it.
        Assert.Equal(2 + ScriptRunner.HeldFrameLimit, _fixture.Host.Time.FrameCount);
    }

    [Fact]
    public void A_hold_is_a_wait_too_and_fails_the_same_way()
    {
        // Null means the keys were accepted, so the script goes on to wait.
        _fixture.Services.Hold = (_, _) => null;
        _fixture.Host.Time.TimeScale = 0;

        var error = _fixture.Fails("hold W 2");

        Assert.Equal(1, error.Line);
        Assert.Contains("game time has not moved", error.Reason);
    }

    [Fact]
    public void Time_that_moves_again_before_the_limit_starts_the_count_afresh()
    {
        var host = _fixture.Host;
        var runner = new ScriptRunner(host, ScriptParser.Parse(["wait 1", "store int Done 1"]), _fixture.Services);
        host.Time.TimeScale = 0;
        // Each round holds time for 599 frames, one short of the limit, then lets it move for one.
        // The three rounds make 1797 held frames, so a count that was not reset would fail in the
        // second round.
        for (var round = 0; round < 3; round++)
        {
            for (var i = 0; i < ScriptRunner.HeldFrameLimit - 1; i++)
            {
                runner.Advance();
                host.RunFrame(TestHost.Frame);
            }
            host.Time.TimeScale = 1;
            runner.Advance();
            host.RunFrame(TestHost.Frame);
            host.Time.TimeScale = 0;
        }
        // Only three frames of the one-second wait have counted so far; the rest run now.
        host.Time.TimeScale = 1;
        while (!runner.IsFinished)
        {
            runner.Advance();
            host.RunFrame(TestHost.Frame);
        }

        // The store line comes after the wait, so its value proves that the wait ended and the
        // script went on.
        Assert.Equal(1, host.Store.ReadInt("Done", 0));
    }
}
