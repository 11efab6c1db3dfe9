using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.FlightKit;

namespace SkyLance;

/// <summary>
/// What makes an enemy missile dangerous. Its proximity fuse bursts it at its closest pass inside
/// <see cref="BlastRadius"/> of the helicopter, so a missile a few metres off does not fly harmlessly by; the burst
/// takes hull by how close it came, from <see cref="Damage"/> at the helicopter's middle to nothing at the blast's
/// edge. Its first explosion on contact with anything not of the enemies' side (as <see cref="MissileScript"/> has
/// it) takes the whole <see cref="Damage"/> when it hit the helicopter or burst within reach of it. A missile that
/// bounces on and explodes again has spent its warhead.
/// </summary>
public sealed class EnemyWarhead : Behaviour
{
    public const float BlastRadius = 6f;
    public const float Damage = 25f;

    /// <summary>Closer than this the fuse bursts at once, without waiting for the pass to open again.</summary>
    private const float CertainRadius = 1.5f;

    private bool _spent;
    private float _lastDistance = float.PositiveInfinity;
    private MissileScript? _missile;

    /// <summary>Whether the warhead has gone off, by contact or by its fuse.</summary>
    public bool Spent => _spent;

    protected override void Awake() => _missile = Owner.GetComponent<MissileScript>();

    /// <summary>Every flight starts armed, a pooled missile's next one too.</summary>
    protected override void OnEnable()
    {
        _spent = false;
        _lastDistance = float.PositiveInfinity;
    }

    protected override void FixedUpdate()
    {
        if (_spent || HullIntegrity.Instance is not { IsAlive: true, IsDestroyed: false } hull) return;
        var distance = Vector3.Distance(hull.Transform.Position, Transform.Position);
        var closest = _lastDistance;
        _lastDistance = distance;
        var passing = distance > closest && closest <= BlastRadius;
        if (!passing && distance > CertainRadius) return;
        _spent = true;
        hull.TakeDamage(Damage * (1f - MathF.Min(closest, distance) / BlastRadius));
        _missile?.Detonate();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_spent || collision.Object.CompareTag(CombatTags.Enemy)) return;
        _spent = true;
        if (HullIntegrity.Instance is not { IsAlive: true } hull) return;
        // A hit on the tail boom is a hit, however far the tail is from the helicopter's middle.
        var direct = collision.Object == hull.Owner;
        if (direct || Vector3.Distance(hull.Transform.Position, Transform.Position) <= BlastRadius) hull.TakeDamage(Damage);
    }
}
