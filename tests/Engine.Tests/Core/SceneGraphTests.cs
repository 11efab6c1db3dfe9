/*
 * Checks the host's object graph: destroying, scene loads, persistence, lookup by tag, layer and
 * path, the walk over active objects, and templates. Destroy and LoadScene only record a request
 * that a running frame carries out, so tests look at the state both before and after Frames, while
 * LoadSceneNow acts within the call. Two small behaviours record what they see inside Update and
 * Awake, moments the test itself cannot observe.
 */
using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Tests.Core;

public class SceneGraphTests
{
    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_for_the_object_and_its_children()
    {
        var host = TestHost.Create();
        var journal = new List<string>();
        var parent = host.CreateObject("parent");
        var child = host.CreateObject("child", parent);
        child.AddComponent(new Journal { Entries = journal });
        host.Frames(1);
        // Created after the first frame, so the destroy is requested from inside the second
        // frame's Update and has to wait for the end of that frame.
        var destroyer = host.CreateObject("destroyer").AddComponent(new DestroysInUpdate { Target = parent });
        host.Frames(1);
        Assert.True(destroyer.SawTargetAliveAfterDestroy);
        Assert.False(parent.IsAlive);
        Assert.False(child.IsAlive);
        // The journal also holds the wake and update calls, so only its end is compared; OnDisable
        // comes before OnDestroy.
        Assert.Equal(new[] { "child:OnDisable", "child:OnDestroy" }, journal.TakeLast(2));
        Assert.DoesNotContain(child, host.Objects);
    }

    [Fact]
    public void A_delayed_destroy_counts_game_time()
    {
        var host = TestHost.Create();
        var item = host.CreateObject("x");
        host.Destroy(item, 0.5f);
        // With the scale at zero the clock stands still, so the 100 frames use up none of the
        // delay.
        host.Time.TimeScale = 0;
        host.Frames(100);
        Assert.True(item.IsAlive);
        host.Time.TimeScale = 1;
        // The delay of 0.5 s is 30 frames of 1/60 s: after 29 the object still lives, and the next
        // one ends it.
        host.Frames(29);
        Assert.True(item.IsAlive);
        host.Frames(1);
        Assert.False(item.IsAlive);
    }

    [Fact]
    public void A_scene_load_happens_at_the_end_of_the_frame_and_the_last_request_wins()
    {
        var host = TestHost.Create();
        host.Scenes.Register("a", h => h.CreateObject("in-a"));
        host.Scenes.Register("b", h => h.CreateObject("in-b"));
        host.Scenes.Register("c", h => h.CreateObject("in-c"));
        host.LoadSceneNow("a");
        host.LoadScene("b");
        host.LoadScene("c");
        // Both requests are still waiting here, so the scene has not changed yet.
        Assert.Equal("a", host.SceneName);
        host.Frames(1);
        Assert.Equal("c", host.SceneName);
        // Neither the object of "a" nor one of "b" is left; the later request replaced the earlier
        // one.
        Assert.Equal(new[] { "in-c" }, host.Objects.Select(o => o.Name));
    }

    [Fact]
    public void Persistent_objects_and_their_children_survive_scene_loads()
    {
        var host = TestHost.Create();
        host.Scenes.Register("a", h => h.CreateObject("scenery"));
        host.Scenes.Register("b", _ => { });
        host.LoadSceneNow("a");
        var keeper = host.CreateObject("keeper");
        // The child is not marked itself; it survives the load through its parent.
        var child = host.CreateObject("child", keeper);
        var journal = keeper.AddComponent<Journal>().Entries;
        host.MarkPersistent(keeper);
        host.LoadScene("b");
        host.Frames(1);
        Assert.True(keeper.IsAlive);
        Assert.True(child.IsAlive);
        Assert.DoesNotContain("keeper:OnDestroy", journal);
        Assert.Equal(new[] { "keeper", "child" }, host.Objects.Select(o => o.Name));
        // An object that has a parent cannot be marked on its own, so the call throws.
        Assert.Throws<InvalidOperationException>(() => host.MarkPersistent(child));
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_current_one_stays()
    {
        var host = TestHost.Create();
        host.Scenes.Register("a", h => h.CreateObject("in-a"));
        host.LoadSceneNow("a");
        // An unknown name raises no exception; it shows as a log line that contains the name.
        host.LoadScene("nowhere");
        host.Frames(1);
        Assert.Equal("a", host.SceneName);
        Assert.Contains(((Engine.Device.TestDevice)host.Device).Log.Lines, l => l.Contains("nowhere"));
    }

    [Fact]
    public void Tag_search_finds_active_objects_in_scene_order_and_follows_tag_changes()
    {
        var host = TestHost.Create();
        var objects = Enumerable.Range(0, 5).Select(i => host.CreateObject($"o{i}")).ToArray();
        objects[3].Tag = "Enemy";
        objects[1].Tag = "Enemy";
        objects[4].Tag = "Enemy";
        objects[1].SetActive(false);
        Assert.Same(objects[3], host.FindWithTag("Enemy"));
        var found = new List<SceneObject>();
        // Fills the list and returns the count. Three objects carry the tag, but o1 is inactive,
        // which leaves o3 and o4.
        Assert.Equal(2, host.FindAllWithTag("Enemy", found));
        Assert.Equal(new[] { objects[3], objects[4] }, found);

        objects[1].SetActive(true);
        objects[3].Tag = "Player";
        // Two changes must be noticed here: o1 is active again and comes first in scene order, and
        // o3 has moved to another tag.
        Assert.Same(objects[1], host.FindWithTag("Enemy"));
        Assert.Same(objects[3], host.FindWithTag("Player"));
        Assert.Null(host.FindWithTag("Missing"));
    }

    [Fact]
    public void An_object_under_an_inactive_parent_is_not_found()
    {
        var host = TestHost.Create();
        var parent = host.CreateObject("parent");
        var child = host.CreateObject("child", parent);
        child.Tag = "finish";
        parent.SetActive(false);
        // The child's own flag is still true; the inactive parent is enough to hide it from the
        // search and from the walk.
        Assert.Null(host.FindWithTag("finish"));
        Assert.DoesNotContain(child, EnumerateActive(host));
    }

    [Fact]
    public void The_walk_over_active_objects_is_in_scene_order_and_skips_inactive_ones()
    {
        var host = TestHost.Create();
        var a = host.CreateObject("a");
        var b = host.CreateObject("b");
        var c = host.CreateObject("c", a);
        b.SetActive(false);
        Assert.Equal(new[] { a, c }, EnumerateActive(host));
    }

    /// <summary>
    /// Matching is case-sensitive and -1 means not found. "Default" has number 0 without being
    /// defined by the test.
    /// </summary>
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Vehicle", 8)]
    [InlineData("vehicle", -1)]
    [InlineData("Nowhere", -1)]
    public void Layer_numbers_are_found_by_exact_name(string name, int expected)
    {
        var host = TestHost.Create();
        host.Layers.Define("Vehicle", 8);
        Assert.Equal(expected, host.Layers.NameToLayer(name));
    }

    [Fact]
    public void A_template_spawns_a_fresh_copy_at_the_given_pose_and_wakes_it_fully_built()
    {
        var host = TestHost.Create();
        var template = new Template("crate", h =>
        {
            var root = h.CreateObject("crate");
            var probe = root.AddComponent<SeesPositionOnAwake>();
            // Set after AddComponent, yet Awake must see it, so Spawn has to hold back waking
            // until the factory has returned.
            probe.Label = "configured";
            h.CreateObject("lid", root).Transform.LocalPosition = new Vector3(0, 1, 0);
            return root;
        }, new Vector3(1, 2, 3));
        var first = host.Spawn(template);
        var second = host.Spawn(template, new Vector3(10, 0, 0), Quaternion.Identity);
        Assert.NotSame(first, second);
        // Spawned without a pose, the copy takes the template's own position.
        Assert.Equal(new Vector3(1, 2, 3), first.Transform.Position);
        // The lid sits 1 above its root, so a root at (10, 0, 0) without rotation puts it at (10,
        // 1, 0).
        Assert.Equal(new Vector3(10, 1, 0), second.Transform.Find("lid")!.Position);
        var probe = second.GetComponent<SeesPositionOnAwake>()!;
        Assert.Equal("configured", probe.LabelAtAwake);
        // The pose has to be applied before waking, or Awake would have recorded another position.
        Assert.Equal(new Vector3(10, 0, 0), probe.PositionAtAwake);
    }

    [Fact]
    public void Paths_join_names_from_the_root()
    {
        var host = TestHost.Create();
        var root = host.CreateObject("Canvas");
        var panel = host.CreateObject("Minpanel", root);
        var button = host.CreateObject("start1", panel);
        Assert.Equal("Canvas/Minpanel/start1", button.Path);
        Assert.Same(button, host.FindByPathOrName("Canvas/Minpanel/start1"));
        // The lookup takes a bare name as well as a full path.
        Assert.Same(button, host.FindByPathOrName("start1"));
    }

    private static List<SceneObject> EnumerateActive(GameHost host)
    {
        var list = new List<SceneObject>();
        foreach (var item in host.ActiveObjects) list.Add(item);
        return list;
    }

    private sealed class DestroysInUpdate : Behaviour
    {
        public SceneObject? Target;
        public bool SawTargetAliveAfterDestroy;

        protected internal override void Update()
        {
            // Update runs in each frame, so this skips a target that is null or already dead and
            // keeps the recorded result.
            if (Target is not { IsAlive: true }) return;
            Host.Destroy(Target);
            // Read straight after the request, within the same Update: the target must be marked
            // for destruction and still be alive.
            SawTargetAliveAfterDestroy = Target.IsAlive && Target.IsDestroyPending;
        }
    }

    private sealed class SeesPositionOnAwake : Behaviour
    {
        public string Label = "";
        public string LabelAtAwake = "";
        public Vector3 PositionAtAwake;

        protected internal override void Awake()
        {
            LabelAtAwake = Label;
            PositionAtAwake = Transform.Position;
        }
    }
}
