/*
 * Checks that Time.Time read inside FixedUpdate is the time of that step, not of the frame around
 * it.
 */
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Tests.Core;

public class FixedStepClockTests
{
    private sealed class StepClock : Behaviour
    {
        public List<float> Seen { get; } = new();

        protected internal override void FixedUpdate() => Seen.Add(Time.Time);
    }

    [Theory]
    [InlineData(1.0 / 60.0)]
    [InlineData(1.0 / 30.0)]
    [InlineData(1.0 / 20.0)]
    public void Each_fixed_step_sees_its_own_time_a_step_after_the_last_at_any_frame_rate(double frame)
    {
        var host = TestHost.Create();
        var clock = host.Spawn<StepClock>();
        // Each case covers one second, which holds 50 steps of 0.02 s; at 20 frames a second a
        // frame has to run two or three of them.
        host.Frames((int)(1.0 / frame), frame);

        Assert.Equal(50, clock.Seen.Count);
        for (var i = 0; i < clock.Seen.Count; i++) Assert.Equal(0.02f * (i + 1), clock.Seen[i], 4);
        Assert.Equal(1f, host.Time.Time, 4);
    }
}
