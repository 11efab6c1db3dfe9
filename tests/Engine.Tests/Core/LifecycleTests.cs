/*
 * Pins down when the host calls Awake, OnEnable, Start, the updates and OnDisable. A Journal
 * component writes each call to a list as "object:Method", and the tests compare that list with
 * the expected order. Inside a host.Build() scope waking is held back until the scope is disposed;
 * outside one it happens as soon as a component is added to an active object. Start and the
 * updates need a frame to run.
 */
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void A_built_object_wakes_at_the_end_of_the_build_then_starts_before_its_first_update()
    {
        var host = TestHost.Create();
        var journal = new List<string>();
        using (host.Build())
        {
            var item = host.CreateObject("a");
            item.AddComponent<Journal>().Entries = journal;
            Assert.Empty(journal);
        }
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, journal);

        host.Frames(2);
        // The first frame has no FixedUpdate: with frames of 1/60 s the clock stands at about
        // 0.017 s, short of the 0.02 s step. The second frame brings it to about 0.033 s, so one
        // step runs, ahead of Update.
        Assert.Equal(new[]
        {
            "a:Awake", "a:OnEnable",
            "a:Start", "a:Update", "a:LateUpdate",
            "a:FixedUpdate", "a:Update", "a:LateUpdate",
        }, journal);
    }

    [Fact]
    public void Fields_set_while_building_are_in_place_when_awake_runs()
    {
        var host = TestHost.Create();
        // Spawn applies configure before waking the behaviour. An Awake that came too early would
        // record 0, and one that did not run would leave -1.
        var seen = host.Spawn<SeesFieldOnAwake>(configure: b => b.Value = 7);
        Assert.Equal(7, seen.ValueAtAwake);
    }

    [Fact]
    public void A_component_added_outside_a_build_wakes_at_once()
    {
        var host = TestHost.Create();
        var journal = new List<string>();
        // The component has already woken when Entries is assigned, so its wake calls went to the
        // list it held before and the shared one stays empty.
        host.CreateObject("a").AddComponent<Journal>().Entries = journal;
        Assert.Empty(journal);
        // Here the list is set before the component is added, so the same wake calls are seen.
        var second = host.CreateObject("b").AddComponent(new Journal { Entries = journal });
        Assert.Equal(new[] { "b:Awake", "b:OnEnable" }, journal);
        Assert.True(second.IsAlive);
    }

    [Fact]
    public void What_a_build_adds_to_or_switches_on_an_object_from_before_it_wakes_when_the_build_ends()
    {
        var host = TestHost.Create();
        var journal = new List<string>();
        var earlier = host.CreateObject("a");
        var dormant = host.CreateObject("b");
        dormant.SetActive(false);
        // Adding to an inactive object does not wake the component, which leaves the activation
        // inside the build as its trigger.
        dormant.AddComponent(new Journal { Entries = journal });
        using (host.Build())
        {
            earlier.AddComponent(new Journal { Entries = journal });
            dormant.SetActive(true);
            Assert.Empty(journal);
        }
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "b:Awake", "b:OnEnable" }, journal);
    }

    [Fact]
    public void Children_under_an_inactive_parent_wake_only_when_the_parent_is_activated()
    {
        var host = TestHost.Create();
        var journal = new List<string>();
        SceneObject parent, child;
        using (host.Build())
        {
            parent = host.CreateObject("parent");
            parent.SetActive(false);
            parent.AddComponent<Journal>().Entries = journal;
            child = host.CreateObject("child", parent);
            child.AddComponent<Journal>().Entries = journal;
        }
        // Sets the child's own flag only. The parent is still inactive, so nothing wakes, not even
        // when a frame runs.
        child.SetActive(true);
        host.Frames(1);
        Assert.Empty(journal);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        // The parent finishes both of its calls before the child gets its first.
        Assert.Equal(new[] { "parent:Awake", "parent:OnEnable", "child:Awake", "child:OnEnable" }, journal);
    }

    [Fact]
    public void A_child_deactivated_on_its_own_stays_asleep_when_its_parent_is_activated()
    {
        var host = TestHost.Create();
        var journal = new List<string>();
        SceneObject parent, child;
        using (host.Build())
        {
            parent = host.CreateObject("parent");
            parent.SetActive(false);
            child = host.CreateObject("child", parent);
            child.SetActive(false);
            child.AddComponent<Journal>().Entries = journal;
        }
        // Activating the parent leaves the child's own flag at false, so the child needs its own
        // SetActive(true) to wake.
        parent.SetActive(true);
        Assert.Empty(journal);
        child.SetActive(true);
        Assert.Equal(new[] { "child:Awake", "child:OnEnable" }, journal);
    }

    [Fact]
    public void Enable_runs_on_every_activation_while_awake_and_start_run_once()
    {
        var host = TestHost.Create();
        var journal = host.Spawn<Journal>("a").Entries;
        var item = host.Objects[0];
        host.Frames(1);
        for (var i = 0; i < 3; i++)
        {
            item.SetActive(false);
            item.SetActive(true);
            host.Frames(1);
        }
        Assert.Equal(1, journal.Count(e => e == "a:Awake"));
        Assert.Equal(1, journal.Count(e => e == "a:Start"));
        // One enable comes from the spawn and three from the loop, making four, against three
        // disables.
        Assert.Equal(4, journal.Count(e => e == "a:OnEnable"));
        Assert.Equal(3, journal.Count(e => e == "a:OnDisable"));
    }

    [Fact]
    public void An_inactive_object_is_not_updated()
    {
        var host = TestHost.Create();
        var journal = host.Spawn<Journal>("a").Entries;
        host.Frames(1);
        host.Objects[0].SetActive(false);
        // Drops what was recorded up to the deactivation, so whatever is found afterwards could
        // only come from the five frames.
        journal.Clear();
        host.Frames(5);
        Assert.Empty(journal);
    }

    [Fact]
    public void A_disabled_behaviour_wakes_but_is_not_enabled_until_it_is()
    {
        var host = TestHost.Create();
        // The flag is cleared before waking, so Awake runs without OnEnable.
        var behaviour = host.Spawn<Journal>("a", configure: b => b.Enabled = false);
        Assert.Equal(new[] { "a:Awake" }, behaviour.Entries);
        host.Frames(1);
        behaviour.Enabled = true;
        host.Frames(1);
        // The frame run while disabled recorded nothing but did move the clock, so the next one
        // reaches the 0.02 s step. Start still comes ahead of that FixedUpdate.
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Start", "a:FixedUpdate", "a:Update", "a:LateUpdate" }, behaviour.Entries);
    }

    [Fact]
    public void A_behaviour_disabled_before_its_first_frame_starts_when_enabled_again()
    {
        var host = TestHost.Create();
        var behaviour = host.Spawn<Journal>("a");
        // Disabled after waking but before any frame, so Start is still owed and must wait for the
        // behaviour to be enabled again.
        behaviour.Enabled = false;
        host.Frames(1);
        Assert.DoesNotContain("a:Start", behaviour.Entries);
        behaviour.Enabled = true;
        host.Frames(1);
        // Asks for exactly one entry equal to "a:Start"; other entries may be present.
        Assert.Single(behaviour.Entries, "a:Start");
    }

    [Fact]
    public void An_error_in_one_behaviour_is_contained_when_the_host_says_so()
    {
        // ContainErrors makes the host log and count an exception from a behaviour and carry on
        // with the frame.
        var host = new GameHost(new HostOptions
        {
            Store = new Engine.Storage.MemorySettingsStore(), Device = new Engine.Device.TestDevice(), ContainErrors = true,
        });
        host.Spawn<Throws>("bad");
        var good = host.Spawn<Journal>("good");
        host.Frames(2);
        Assert.Equal(2, good.Entries.Count(e => e == "good:Update"));
        // One error for each of the two frames: a behaviour that throws is not switched off and is
        // called again in the next frame.
        Assert.Equal(2, host.ErrorCount);
        Assert.Contains(((Engine.Device.TestDevice)host.Device).Log.Lines, l => l.Contains("Throws") && l.Contains("bad"));
    }

    private sealed class SeesFieldOnAwake : Behaviour
    {
        public int Value;
        public int ValueAtAwake = -1;
        protected internal override void Awake() => ValueAtAwake = Value;
    }

    private sealed class Throws : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
