using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Game.Hud;

namespace SkyLance;

/// <summary>
/// Lets the machine gun wear an enemy down: every bullet contact that begins with the enemy takes
/// <see cref="DamagePerBullet"/> of its health, so enough hits break it apart, and each hit on it while it is whole
/// marks the player's screen. (A missile takes it out of play at once, whatever its health.)
/// </summary>
public sealed class BulletDamage : Behaviour
{
    public const int DamagePerBullet = 10;

    private EnemyAI? _enemy;

    protected override void Awake() => _enemy = Owner.GetComponent<EnemyAI>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_enemy == null || collision.Object.GetComponent<BulletScript>() == null) return;
        var wasWhole = !_enemy.IsExploded;
        _enemy.GetDamage(DamagePerBullet);
        if (wasWhole) HitFeedback.Report(_enemy);
    }
}
