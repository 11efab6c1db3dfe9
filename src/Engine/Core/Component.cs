namespace SkyLance.Engine.Core;

/// <summary>
/// A part of a scene object. The engine keeps each component's "live" state in step with its object:
/// live while the object is alive and active in the hierarchy (and, for behaviours, enabled).
/// </summary>
public abstract class Component
{
    private SceneObject? _owner;

    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");
    public Transform Transform => Owner.Transform;
    public GameHost Host => Owner.Host;

    /// <summary>False once the component or its object has been destroyed (at the end of the frame of the destroy).</summary>
    public bool IsAlive => _owner is { IsAlive: true } && !IsRemoved;

    /// <summary>True between going live and leaving it; drives the activation hooks.</summary>
    internal bool IsLive { get; private set; }
    internal bool IsRemoved { get; private set; }

    internal void Attach(SceneObject owner) => _owner = owner;

    /// <summary>Whether the component wants to be live now; behaviours add their enabled flag.</summary>
    internal virtual bool WantsLive => IsAlive && Owner.ActiveInHierarchy;

    /// <summary>Brings the live state in line with the object; called after every activation change.</summary>
    internal virtual void Sync()
    {
        if (WantsLive == IsLive) return;
        IsLive = !IsLive;
        if (IsLive) OnActivated(); else OnDeactivated();
    }

    internal void MarkLive(bool live) => IsLive = live;

    /// <summary>Takes the component out of play for good: it leaves the live state first, then hears <see cref="OnRemoved"/>.</summary>
    internal void Remove()
    {
        if (IsRemoved) return;
        IsRemoved = true;
        Sync();
        OnRemoved();
    }

    /// <summary>The component has gone live (its object became active in the hierarchy).</summary>
    protected internal virtual void OnActivated() { }

    /// <summary>The component has stopped being live (object deactivated or about to be destroyed).</summary>
    protected internal virtual void OnDeactivated() { }

    /// <summary>The component is being destroyed, after <see cref="OnDeactivated"/>.</summary>
    protected internal virtual void OnRemoved() { }
}
