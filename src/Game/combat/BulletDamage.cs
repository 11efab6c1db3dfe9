using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;

namespace SkyLance;

/// <summary>
/// Lets the machine gun wear an enemy down: every bullet contact that begins with the enemy takes
/// <see cref="DamagePerBullet"/> of its health, so enough hits break it apart. (A missile takes it out of play
/// at once, whatever its health.)
/// </summary>
public sealed class BulletDamage : Behaviour
{
    public const int DamagePerBullet = 10;

    private EnemyAI? _enemy;

    protected override void Awake() => _enemy = Owner.GetComponent<EnemyAI>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_enemy != null && collision.Object.GetComponent<BulletScript>() != null) _enemy.GetDamage(DamagePerBullet);
    }
}
