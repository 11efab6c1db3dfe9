using System.Numerics;

namespace SkyLance.Engine.Core;

public sealed partial class GameHost
{
    private readonly List<SceneObject> _objects = new();
    private readonly List<SceneObject> _builtObjects = new();

    /// <summary>Objects from before the build that the build changed (a component added, switched on or off, moved under another parent).</summary>
    private readonly List<SceneObject> _changedDuringBuild = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<(SceneObject Target, double At)> _delayedDestroys = new();
    private long _nextId;
    private int _buildDepth;

    internal TagIndex Tags { get; } = new();

    /// <summary>Every live object in scene order, active or not.</summary>
    public IReadOnlyList<SceneObject> Objects => _objects;

    /// <summary>True while a scene or template is being built: awake and enable wait for the build to end.</summary>
    public bool IsBuilding => _buildDepth > 0;

    /// <summary>Creates an active object (under <paramref name="parent"/> when given) at the parent's origin.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var item = new SceneObject(this, name, _nextId++);
        _objects.Add(item);
        Tags.Add(item, item.Tag);
        if (parent != null) item.Transform.SetParent(parent.Transform, keepWorldPose: false);
        if (IsBuilding) _builtObjects.Add(item);
        return item;
    }

    /// <summary>
    /// Groups object creation so that no awake or enable runs until every object and field is in place.
    /// Dispose the returned scope to end the build; builds nest.
    /// </summary>
    public BuildScope Build()
    {
        MakeCurrent();
        _buildDepth++;
        return new BuildScope(this);
    }

    internal void EndBuild()
    {
        if (--_buildDepth > 0) return;
        for (var i = 0; i < _builtObjects.Count; i++)
        {
            var item = _builtObjects[i];
            if (item.IsAlive) item.SyncComponents();
        }
        _builtObjects.Clear();
        for (var i = 0; i < _changedDuringBuild.Count; i++)
        {
            var item = _changedDuringBuild[i];
            if (item.IsAlive) item.SyncHierarchy();
        }
        _changedDuringBuild.Clear();
    }

    /// <summary>
    /// Called while building when an object's components or activity change: an object the build did not create
    /// would otherwise never wake to what was added to it. Its hierarchy is brought in line when the build ends.
    /// </summary>
    internal void SyncWhenBuilt(SceneObject item)
    {
        // A builder adds a run of components to one object at a time: note it once per run.
        if (_changedDuringBuild.Count == 0 || _changedDuringBuild[^1] != item) _changedDuringBuild.Add(item);
    }

    public SceneObject Spawn(Template template) => Spawn(template, template.DefaultPosition, template.DefaultRotation);

    /// <summary>Builds a fresh copy of <paramref name="template"/> at the given world pose; its awakes run before this returns.</summary>
    public SceneObject Spawn(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        using (Build())
        {
            var root = template.Build(this);
            if (parent != null) root.Transform.SetParent(parent.Transform, keepWorldPose: false);
            root.Transform.SetPositionAndRotation(position, rotation);
            return root;
        }
    }

    /// <summary>Destroys the object and its children at the end of this frame.</summary>
    public void Destroy(SceneObject target)
    {
        if (!target.IsAlive || target.IsDestroyPending) return;
        target.IsDestroyPending = true;
        _destroyQueue.Add(target);
    }

    /// <summary>Destroys the object at the end of the first frame whose game time is at or past now + <paramref name="delaySeconds"/>.</summary>
    public void Destroy(SceneObject target, float delaySeconds)
    {
        if (delaySeconds <= 0) Destroy(target);
        else if (target.IsAlive) _delayedDestroys.Add((target, Time.Now + delaySeconds));
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void MarkPersistent(SceneObject target)
    {
        if (target.Transform.Parent != null) throw new InvalidOperationException($"only a root object can persist; '{target.Path}' has a parent");
        target.IsPersistent = true;
    }

    private void RunDueDestroys()
    {
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = _delayedDestroys[i];
            if (Time.Now + 1e-6 < at && target.IsAlive) continue;
            _delayedDestroys.RemoveAt(i);
            Destroy(target);
        }
    }

    private void FlushDestroys()
    {
        if (_destroyQueue.Count == 0) return;
        for (var i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
        _objects.RemoveAll(static o => !o.IsAlive);
        Tags.Sweep();
    }

    private void DestroyNow(SceneObject target)
    {
        if (!target.IsAlive) return;
        var children = target.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--) DestroyNow(children[i].Owner);
        target.IsAlive = false;
        target.IsDestroyPending = false;
        target.RemoveComponents();
        target.Transform.Parent?.RemoveChild(target.Transform);
        Tags.Release(target);
    }
}
