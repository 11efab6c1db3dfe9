using SkyLance.Engine.Device;
using SkyLance.Engine.Storage;

namespace SkyLance.Engine.Core;

/// <summary>
/// Game logic attached to a scene object. Lifecycle: <see cref="Awake"/> once, when the object is first active;
/// <see cref="OnEnable"/> every time it becomes live; <see cref="Start"/> once, before its first update;
/// then <see cref="FixedUpdate"/> per physics step, <see cref="Update"/> and <see cref="LateUpdate"/> per frame;
/// <see cref="OnDisable"/> whenever it stops being live and <see cref="OnDestroy"/> when it is destroyed.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!Host.IsBuilding) Sync();
            else Host.SyncWhenBuilt(Owner);
        }
    }

    internal bool IsAwake { get; private set; }
    internal bool IsStarted { get; private set; }
    internal bool PendingStart { get; set; }

    /// <summary>Slot in the host's running list, or -1.</summary>
    internal int RunningSlot { get; set; } = -1;

    public GameTime Time => Host.Time;
    public ISettingsStore Store => Host.Store;
    public IDevice Device => Host.Device;
    public SharedRandom Random => Host.Random;
    public ILog Log => Host.Log;

    internal override bool WantsLive => _enabled && base.WantsLive;

    internal override void Sync()
    {
        if (!IsAwake && IsAlive && Owner.ActiveInHierarchy)
        {
            IsAwake = true;
            Host.Guard(this, static b => b.Awake());
        }
        if (WantsLive == IsLive) return;
        if (WantsLive)
        {
            MarkLive(true);
            Host.Running.Add(this);
            if (!IsStarted) Host.QueueStart(this);
            Host.Guard(this, static b => b.OnEnable());
        }
        else
        {
            MarkLive(false);
            Host.Running.Remove(this);
            Host.Guard(this, static b => b.OnDisable());
        }
    }

    internal void RunStart()
    {
        IsStarted = true;
        Host.Guard(this, static b => b.Start());
    }

    protected internal sealed override void OnRemoved()
    {
        Host.Sequences.StopAll(this);
        if (IsAwake) Host.Guard(this, static b => b.OnDestroy());
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The window lost (false) or regained (true) focus; runs between frames, once per change (<see cref="GameHost.SetFocus"/>).</summary>
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
}
