/*
 * Checks tag search on a GameHost around object destruction. One test destroys objects directly
 * and through a parent, runs a frame, then compares what a behaviour saw in its own OnDestroy with
 * the lists left in host.Tags. The other sweeps first, then adds and retags objects to check the
 * order of results. The sweep belongs to the frame, so host.Frames(1) must come between Destroy
 * and the list assertions.
 */
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Tests.Core;

/// <summary>Destroyed objects leave the tag lists in one sweep after the frame's destroys; searches never see them.</summary>
public sealed class TagIndexTests
{
    private sealed class TagWatcher : Behaviour
    {
        public List<SceneObject> SeenAtDestroy { get; } = new();

        protected internal override void OnDestroy() => Host.FindAllWithTag("crate", SeenAtDestroy);
    }

    [Fact]
    public void Destroyed_objects_are_not_found_and_leave_every_tag_list_at_the_end_of_the_frame()
    {
        var host = TestHost.Create();
        var parent = host.CreateObject("parent");
        // Crates 0 and 1 go down with parent and crate 3 is destroyed directly, which leaves crate
        // 2 as the sole survivor.
        var crates = Enumerable.Range(0, 4).Select(i => host.CreateObject($"crate{i}", i < 2 ? parent : null)).ToArray();
        foreach (var crate in crates) crate.Tag = "crate";
        var loose = Enumerable.Range(0, 3).Select(i => host.CreateObject($"loose{i}")).ToArray();
        var watcher = host.Spawn<TagWatcher>("watcher");

        host.Destroy(parent);
        host.Destroy(crates[3]);
        host.Destroy(loose[1]);
        host.Destroy(watcher.Owner);
        host.Frames(1);

        Assert.Equal([crates[2]], watcher.SeenAtDestroy);
        Assert.Same(crates[2], host.FindWithTag("crate"));
        Assert.Equal([crates[2]], host.Tags.Find("crate"));
        Assert.Equal([loose[0], loose[2]], host.Tags.Find(SceneObject.Untagged));
    }

    [Fact]
    public void After_a_sweep_new_and_retagged_objects_keep_scene_order()
    {
        var host = TestHost.Create();
        var first = host.CreateObject("first");
        var doomed = host.CreateObject("doomed");
        var last = host.CreateObject("last");
        foreach (var item in new[] { first, doomed, last }) item.Tag = "goal";
        host.Destroy(doomed);
        host.Frames(1);

        var fresh = host.CreateObject("fresh");
        fresh.Tag = "goal";
        // Leaving and rejoining the tag must not push first behind last: results follow scene
        // order, not the time of tagging.
        first.Tag = "other";
        first.Tag = "goal";
        var found = new List<SceneObject>();
        host.FindAllWithTag("goal", found);
        Assert.Equal([first, last, fresh], found);
    }
}
