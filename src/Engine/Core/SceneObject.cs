namespace SkyLance.Engine.Core;

/// <summary>
/// A node of the running scene. A destroyed object stays a valid C# reference; ask <see cref="IsAlive"/>,
/// never compare with null, to know whether it still exists.
/// </summary>
public sealed partial class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private string _tag = Untagged;
    private bool _activeSelf = true;

    internal SceneObject(GameHost host, string name, long id)
    {
        Host = host;
        Name = name;
        Id = id;
        Transform = new Transform(this);
    }

    public GameHost Host { get; }
    public string Name { get; set; }
    public Transform Transform { get; }
    public int Layer { get; set; }

    /// <summary>Creation number; scene order is creation order.</summary>
    public long Id { get; }

    /// <summary>False from the end of the frame in which the object was destroyed.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>True between a destroy request and the end of its frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Persistent objects survive scene loads; only root objects can be.</summary>
    public bool IsPersistent { get; internal set; }

    /// <summary>
    /// Left out of state fingerprints (<see cref="Automation.StateHash.AddScene"/>), with everything under it: for what
    /// only decorates a run and a replay of it goes without, such as the ghost of a best run.
    /// </summary>
    public bool OutsideFingerprint { get; set; }

    public string Tag
    {
        get => _tag;
        set
        {
            var tag = string.IsNullOrEmpty(value) ? Untagged : value;
            if (tag == _tag) return;
            Host.Tags.Move(this, _tag, tag);
            _tag = tag;
        }
    }

    public bool CompareTag(string tag) => _tag == tag;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active and every ancestor active: only such objects update, draw and collide.</summary>
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent == null || Transform.Parent.Owner.ActiveInHierarchy);

    public void SetActive(bool active)
    {
        if (_activeSelf == active || !IsAlive) return;
        _activeSelf = active;
        if (!Host.IsBuilding) SyncHierarchy();
        else Host.SyncWhenBuilt(this);
    }

    /// <summary>Names from the root down, joined by "/".</summary>
    public string Path => Transform.Parent == null ? Name : Transform.Parent.Owner.Path + "/" + Name;

    internal void OnParentChanged()
    {
        if (!Host.IsBuilding) SyncHierarchy();
        else Host.SyncWhenBuilt(this);
    }

    /// <summary>Brings this object's components, then its descendants', in line with their hierarchy activity.</summary>
    internal void SyncHierarchy()
    {
        SyncComponents();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].Owner.SyncHierarchy();
    }

    internal void SyncComponents()
    {
        for (var i = 0; i < _components.Count; i++) _components[i].Sync();
    }

    public override string ToString() => IsAlive ? Path : $"{Name} (destroyed)";
}
