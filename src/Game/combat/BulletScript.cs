using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;

namespace SkyLance;

/// <summary>
/// A machine-gun bullet: every contact but one with the player's own helicopter makes a small explosion, and a
/// loose ("Collapsable") object it hits is knocked over and cleared away ten seconds later. The bullet flies on and
/// bounces until its three seconds are up.
/// </summary>
public sealed class BulletScript : Behaviour
{
    public const float Lifetime = 3f;
    public const float KnockedOverLifetime = 10f;

    public Template? explosionTemplate;

    /// <summary>A spark turned like this throws upward.</summary>
    private static readonly Quaternion SparkTurn = Euler.ToQuaternion(new Vector3(-90f, 0f, 0f));

    /// <summary>The firing gun's sparks; a bullet fired without them spawns its <see cref="explosionTemplate"/>.</summary>
    public ObjectPool? Sparks { get; set; }

    // A timed destroy rather than a sequence, for a bullet the gun spawned rather than took from its pool (which
    // times its bullets itself): a sequence's state machine and wait would be garbage for each.
    protected override void Start()
    {
        if (Owner.GetComponent<PoolMember>() == null) Host.Destroy(Owner, Lifetime);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Object.CompareTag(CombatTags.Player)) return;
        Log.Detail("Aya");
        ThrowSpark();
        var hit = collision.Collider.Owner;
        if (!hit.CompareTag(CombatTags.Collapsable) || hit.GetComponent<Rigidbody>() is not { } loose) return;
        loose.IsKinematic = false;
        loose.UseGravity = true;
        loose.AddExplosionForce(10f, Transform.Position, 1f, 1f, ForceMode.Force);
        Host.Destroy(hit, KnockedOverLifetime);
    }

    private void ThrowSpark()
    {
        if (Sparks?.Take(Transform.Position, SparkTurn) != null || explosionTemplate == null) return;
        var blast = Host.Spawn(explosionTemplate, Transform.Position, Quaternion.Identity);
        blast.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
    }
}
