using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Game.Hud;

namespace SkyLance;

/// <summary>
/// A missile, the player's or an enemy's. A player missile explodes on whatever it meets but its own helicopter,
/// takes a vehicle it hits out of play at once (an enemy in its wreck blast, marked on the player's screen as a kill)
/// and ends on the ground; a homing one is cleared by its guidance on
/// the next frame (<see cref="hited"/>). An enemy missile explodes on anything but its own side and ends on the
/// ground, on a "Missile", or on anything of the default layer (buildings, terrain).
/// </summary>
public sealed class MissileScript : Behaviour
{
    public Template? explosionTemplate;
    public bool isEnemyMissile;
    public bool hited;

    /// <summary>The firer's explosions; a missile fired without them spawns its <see cref="explosionTemplate"/>.</summary>
    public ObjectPool? Explosions { get; set; }

    /// <summary>The log's line for each thing this missile has hit, made once: a pooled missile hits the same few again and again.</summary>
    private readonly Dictionary<string, string> _collisionLines = new(StringComparer.Ordinal);

    private readonly string targetLayerName = CombatTags.VehicleLayer;
    private readonly string targetLayerName1 = CombatTags.DefaultLayer;

    protected override void OnEnable() => hited = false;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (isEnemyMissile) EnemyContact(collision);
        else PlayerContact(collision);
    }

    private void EnemyContact(Collision collision)
    {
        var body = collision.Object;
        if (!body.CompareTag(CombatTags.Enemy))
        {
            hited = true;
            Explode();
            Log.Detail(CollisionLine(body.Name));
            Log.Detail("3");
        }
        if (body.Layer == Host.Layers.NameToLayer(targetLayerName1))
        {
            PoolMember.Retire(Owner);
            Log.Detail("4");
        }
        var hit = collision.Collider.Owner;
        if (hit.CompareTag(CombatTags.Ground) || hit.CompareTag(CombatTags.Missile))
        {
            PoolMember.Retire(Owner);
            Log.Detail("5");
        }
    }

    private void PlayerContact(Collision collision)
    {
        var body = collision.Object;
        if (body.CompareTag(CombatTags.Player)) return;
        hited = true;
        Explode();
        if (body.Layer == Host.Layers.NameToLayer(targetLayerName))
        {
            var enemy = body.GetComponent<EnemyAI>();
            enemy?.Blast();
            body.SetActive(false);
            if (enemy != null) HitFeedback.Report(enemy);
            Log.Detail("1");
        }
        if (collision.Collider.Owner.CompareTag(CombatTags.Ground))
        {
            hited = true;
            PoolMember.Retire(Owner);
            Log.Detail("2");
        }
    }

    private string CollisionLine(string name)
    {
        if (!_collisionLines.TryGetValue(name, out var line)) _collisionLines[name] = line = "Collision with: " + name;
        return line;
    }

    /// <summary>Bursts the missile where it is, in the air: its explosion, and the missile is gone (a fuse or a self-destruct).</summary>
    public void Detonate()
    {
        if (PoolMember.IsGoing(Owner)) return;
        hited = true;
        Explode();
        PoolMember.Retire(Owner);
    }

    private void Explode()
    {
        if (Explosions?.Take(Transform.Position, Quaternion.Identity) != null || explosionTemplate == null) return;
        Host.Spawn(explosionTemplate, Transform.Position, Quaternion.Identity);
    }
}
