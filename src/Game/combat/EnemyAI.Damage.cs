using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;

namespace SkyLance;

public sealed partial class EnemyAI
{
    public const float DebrisLifetime = 5f;
    public const float WreckLifetime = 6f;

    private readonly List<Rigidbody> _debris = new();

    /// <summary>The blast of the unit destroyed, spawned where it stands, big enough to read from the range a player engages at.</summary>
    public Template? WreckExplosion;

    /// <summary>The health the unit went into play with, against which a health bar measures what is left.</summary>
    public int FullHealth { get; private set; }

    /// <summary>Takes damage; the blow that uses up the last health breaks the enemy apart, once.</summary>
    public void GetDamage(int Damage)
    {
        Health -= Damage;
        if (Health > 0 || isExploded) return;
        isExploded = true;
        Blast();
        SpritePointer?.SetActive(false);
        if (MainCollider != null) MainCollider.IsTrigger = true;
        foreach (var part in colliders) part.Enabled = true;
        _debris.Clear();
        Owner.GetComponentsInChildren(_debris);
        foreach (var body in _debris)
        {
            body.UseGravity = true;
            body.IsKinematic = false;
            var force = Random.Range(5, 20);
            var radius = Random.Range(5, 15);
            var lift = Random.Range(2, 4);
            body.AddExplosionForce(force, body.Transform.Position, radius, lift, ForceMode.Impulse);
            var x = Random.Range(-5, 5);
            var y = Random.Range(-5, 5);
            var z = Random.Range(-5, 5);
            body.AddRelativeTorque(new System.Numerics.Vector3(x, y, z), ForceMode.Impulse);
            Host.Destroy(body.Owner, DebrisLifetime);
        }
        if (RadarSystem.Instance != null) RadarSystem.Instance.RemoveTarget(Owner);
        Host.Destroy(Owner, WreckLifetime);
    }

    /// <summary>Spawns the unit's wreck blast where it stands: as it breaks apart, or as a missile takes it out of play.</summary>
    public void Blast()
    {
        if (WreckBlasts?.Take(Transform.Position, System.Numerics.Quaternion.Identity) != null || WreckExplosion == null) return;
        Host.Spawn(WreckExplosion, Transform.Position, System.Numerics.Quaternion.Identity);
    }
}
