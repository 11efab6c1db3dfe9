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
        var bullet = Take(Bullets, Bullet_Machinegun, muzzle.Position, muzzle.EulerAngles);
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
        missile = Take(Missiles, Bullet_Missile, launcher.Position, nearestTarget == null ? launcher.EulerAngles : Vector3.Zero);
        var warhead = missile.GetComponent<MissileScript>();
        if (warhead != null) warhead.Explosions = Explosions;
        if (nearestTarget == null)
        {
            BodyOf(missile)?.AddForce(launcher.Forward * MissileImpulse, ForceMode.Impulse);
            Particle_Missile_Firing_Explosion[index].Play();
            return;
        }
        if (warhead != null) warhead.hited = false;
        StartSequence(FireMissile(missile, nearestTarget));
    }

    /// <summary>A projectile from <paramref name="pool"/>, or spawned when there is none, at a position and turned by Euler angles.</summary>
    private SceneObject Take(ObjectPool? pool, Template template, Vector3 position, Vector3 angles)
    {
        var turn = Euler.ToQuaternion(angles);
        if (pool?.Take(position, turn) is { } taken) return taken;
        var spawned = Host.Spawn(template, position, Quaternion.Identity);
        spawned.Transform.EulerAngles = angles;
        return spawned;
    }

    private static Rigidbody? BodyOf(SceneObject projectile) => projectile.GetComponentInChildren<Rigidbody>();
}
