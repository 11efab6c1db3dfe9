using SkyLance.Engine.Core;

namespace SkyLance;

/// <summary>
/// A copy an <see cref="ObjectPool"/> built, out in play: it goes back (switches off) at the end of the frame its
/// time is up or it is retired, when a destroy would have taken it; with its pool gone, it is destroyed instead. Code
/// that ends a projectile or an effect retires it through here, so a copy of no pool is simply destroyed.
/// </summary>
public sealed class PoolMember : Behaviour
{
    private double _backAt;
    private float _seconds;
    private bool _clockWaiting;

    internal ObjectPool? Pool { get; set; }

    /// <summary>Sent back this frame.</summary>
    public bool Retiring { get; private set; }

    /// <summary>How many times the copy has been taken, so what steered its last flight can tell this one apart.</summary>
    public int Flights { get; private set; }

    internal void Out(float seconds)
    {
        _seconds = seconds;
        _clockWaiting = true;
        Retiring = false;
        Flights++;
    }

    // The time out starts where a fresh copy's Start would have started its timed destroy: at its first step or
    // update after it went live, so a pooled copy lasts exactly as long as a spawned one did.
    protected override void FixedUpdate() => StartClock();

    protected override void Update() => StartClock();

    private void StartClock()
    {
        if (!_clockWaiting) return;
        _clockWaiting = false;
        _backAt = Time.Now + _seconds;
    }

    protected override void LateUpdate()
    {
        StartClock();
        if (!Retiring && Time.Now + 1e-6 < _backAt) return;
        if (Pool is { IsAlive: true }) Owner.SetActive(false);
        else Host.Destroy(Owner);
    }

    /// <summary>Ends <paramref name="item"/> at the end of this frame: back to its pool, or destroyed when it has none.</summary>
    public static void Retire(SceneObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<PoolMember>() is { } member) member.Retiring = true;
        else item.Host.Destroy(item);
    }

    /// <summary>Whether <paramref name="item"/> is already on its way out this frame.</summary>
    public static bool IsGoing(SceneObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return item.IsDestroyPending || item.GetComponent<PoolMember>() is { Retiring: true };
    }
}
