using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.FlightKit;

namespace SkyLance;

/// <summary>
/// What makes an enemy missile dangerous: its first explosion (a contact with anything not of the enemies' side, as
/// <see cref="MissileScript"/> has it) takes <see cref="Damage"/> from the helicopter's hull when the helicopter is
/// within <see cref="BlastRadius"/> of it, or the missile hit it. A missile that bounces on and explodes again has spent its warhead.
/// </summary>
public sealed class EnemyWarhead : Behaviour
{
    public const float BlastRadius = 6f;
    public const float Damage = 25f;

    private bool _spent;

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
