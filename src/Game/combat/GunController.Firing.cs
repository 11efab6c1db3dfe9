using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.FlightKit;

namespace SkyLance;

public sealed partial class GunController
{
    public const float BulletImpulse = 100f;
    public const float MissileImpulse = 90f;

    private SceneObject? missile;

    /// <summary>One bullet along the firing point's nose, when the interval has passed and a bullet is left.</summary>
    public void Fire_MachineGun()
    {
        var now = Time.Time;
        if (!(now > LastTime_Machinegun_Fire + Machinegun_Firing_Interval) || Ammo_Machinegun < 1) return;
        LastTime_Machinegun_Fire = now;
        Ammo_Machinegun -= 1;
        ShowShot(ControlsCanvas.Instance?.MachineGunAmmoText, Ammo_Machinegun);
        AudioSource_Gun?.PlayOneShot(AudioClip_Machinegun_Fire);
        if (Bullet_Machinegun == null) return;
        var muzzle = FiringPoint_Machinegun.Transform;
        var bullet = Host.Spawn(Bullet_Machinegun, muzzle.Position, Quaternion.Identity);
        bullet.Transform.EulerAngles = muzzle.EulerAngles;
        BodyOf(bullet)?.AddForce(muzzle.Forward * BulletImpulse, ForceMode.Impulse);
        if (Sparks != null && bullet.GetComponent<BulletScript>() is { } script) script.Sparks = Sparks;
    }

    /// <summary>
    /// One missile from the launch points in turn (the first from entry 1): homing on the current target, or pushed
    /// straight out of its launch point with a muzzle flash when there is none.
    /// </summary>
    public void Fire_Missile()
    {
        var now = Time.Time;
        if (!(now > LastTime_Missile_Fire + Missile_Firing_Interval) || Ammo_Missile < 1) return;
        LastTime_Missile_Fire = now;
        Missile_Firing_Point_Index += 1;
        Ammo_Missile -= 1;
        AudioSource_Gun?.PlayOneShot(AudioClip_Missile_Fire);
        ShowShot(ControlsCanvas.Instance?.MissileAmmoText, Ammo_Missile);
        if (Bullet_Missile == null) return;
        var index = Missile_Firing_Point_Index % 2;
        var launcher = FiringPoints_Missiles[index].Transform;
        missile = Host.Spawn(Bullet_Missile, launcher.Position, Quaternion.Identity);
        if (nearestTarget == null)
        {
            missile.Transform.EulerAngles = launcher.EulerAngles;
            BodyOf(missile)?.AddForce(launcher.Forward * MissileImpulse, ForceMode.Impulse);
            Particle_Missile_Firing_Explosion[index].Play();
            return;
        }
        if (missile.GetComponent<MissileScript>() is { } warhead) warhead.hited = false;
        StartSequence(FireMissile(missile, nearestTarget));
    }

    private static Rigidbody? BodyOf(SceneObject projectile) => projectile.GetComponentInChildren<Rigidbody>();
}
