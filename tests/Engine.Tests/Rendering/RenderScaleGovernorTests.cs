/*
 * Feeds the governor made-up frame times on a simulated clock and checks the render scale it
 * settles on. Every test goes through Run, which reports one frame per sixtieth of a second and
 * returns the final scale, so no real time passes.
 */
using SkyLance.Engine.Rendering;

namespace SkyLance.Engine.Tests.Rendering;

public sealed class RenderScaleGovernorTests
{
    /// <summary>Frames at 60 a second: each phase is (seconds, work of an ordinary frame, work of every 20th frame).</summary>
    private static float Run(RenderScaleGovernor governor, params (double Seconds, double Ms, double EveryTwentiethMs)[] phases)
    {
        // The clock starts at zero on each call, so phases that must follow one another belong in
        // a single call.
        var now = 0.0;
        var frame = 0;
        foreach (var (seconds, ms, spike) in phases)
            for (var end = now + seconds; now < end; now += 1.0 / 60.0)
                governor.Report(++frame % 20 == 0 ? spike : ms, now);
        return governor.Scale;
    }

    /// <summary>
    /// At 30 ms the scale loses 0.1 a second: 0.7 after 3.05 s, then 0.5 as the floor. Spikes of 80
    /// ms in every 20th frame are only 5% of the frames, less than the slowest tenth, and change
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(3.05, 30.0, 30.0, 0.7)]
    [InlineData(10.0, 30.0, 30.0, 0.5)]
    [InlineData(10.0, 5.0, 5.0, 1.0)]
    [InlineData(10.0, 10.0, 80.0, 1.0)]
    public void One_step_a_second_down_while_the_slowest_tenth_is_over_budget_and_never_past_the_ends(
        double seconds, double ms, double everyTwentieth, double expected)
    {
        Assert.Equal((float)expected, Run(new RenderScaleGovernor(), (seconds, ms, everyTwentieth)), 3);
    }

    [Theory]
    [InlineData(14.0, 10.0, 0.7)]
    [InlineData(8.0, 1.05, 0.7)]
    [InlineData(8.0, 2.05, 0.8)]
    [InlineData(8.0, 4.05, 0.9)]
    public void It_rises_only_after_two_seconds_with_a_third_of_the_budget_spare(double ms, double seconds, double expected)
    {
        var governor = new RenderScaleGovernor();
        // The first phase brings the scale down to 0.7, from where each two seconds of light
        // frames add 0.1.
        Assert.Equal((float)expected, Run(governor, (3.05, 30.0, 30.0), (seconds, ms, ms)), 3);
    }

    [Fact]
    public void A_capped_frame_rate_gives_the_longer_budget()
    {
        var governor = new RenderScaleGovernor { BudgetMs = 1000.0 / 30.0 };
        Assert.Equal(1f, Run(governor, (5.0, 25.0, 25.0)));
    }

    [Fact]
    public void A_restart_forgets_the_slow_frames_of_a_scene_load()
    {
        var governor = new RenderScaleGovernor();
        // 0.9 s ends just before the first step down would be due.
        Run(governor, (0.9, 300.0, 300.0));
        governor.Restart();
        Assert.Equal(1f, Run(governor, (3.0, 8.0, 8.0)));
    }
}
