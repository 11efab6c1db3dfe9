/*
 * Checks whom SetFocus reaches and what it leaves alone. A FocusJournal behaviour records each
 * OnApplicationFocus call it receives, and the tests compare that record with the changes made on
 * the host.
 */
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Tests.Core;

public class FocusTests
{
    private sealed class FocusJournal : Behaviour
    {
        public List<bool> Heard { get; } = new();

        protected internal override void OnApplicationFocus(bool hasFocus) => Heard.Add(hasFocus);
    }

    [Fact]
    public void Each_change_of_focus_reaches_every_live_behaviour_once()
    {
        var host = TestHost.Create();
        var first = host.Spawn<FocusJournal>("first");
        var second = host.Spawn<FocusJournal>("second");
        host.Frames(1);

        host.SetFocus(false);
        // Repeating the present state is no change, so the four calls leave two entries, false and
        // then true.
        host.SetFocus(false);
        host.SetFocus(true);
        host.SetFocus(true);

        Assert.Equal([false, true], first.Heard);
        Assert.Equal([false, true], second.Heard);
        Assert.True(host.HasFocus);
    }

    [Fact]
    public void Inactive_disabled_and_destroyed_behaviours_hear_nothing()
    {
        var host = TestHost.Create();
        var inactive = host.Spawn<FocusJournal>("inactive", active: false);
        var disabled = host.Spawn<FocusJournal>("disabled");
        var destroyed = host.Spawn<FocusJournal>("destroyed");
        disabled.Enabled = false;
        host.Destroy(destroyed.Owner);
        // Carries out the pending destroy, so the third behaviour is really gone when the focus
        // changes.
        host.Frames(1);

        host.SetFocus(false);

        Assert.Empty(inactive.Heard);
        Assert.Empty(disabled.Heard);
        Assert.Empty(destroyed.Heard);
    }

    [Fact]
    public void A_host_starts_focused_and_focus_changes_touch_neither_the_clock_nor_the_frame_count()
    {
        var host = TestHost.Create();
        host.Frames(3);
        // Read after three frames, when both values have moved off zero, so a reset would show up
        // as well as an advance.
        var (now, frames) = (host.Time.Now, host.Time.FrameCount);

        Assert.True(host.HasFocus);
        host.SetFocus(false);

        Assert.False(host.HasFocus);
        Assert.Equal(now, host.Time.Now);
        Assert.Equal(frames, host.Time.FrameCount);
        Assert.Equal(1f, host.Time.TimeScale);
    }
}
