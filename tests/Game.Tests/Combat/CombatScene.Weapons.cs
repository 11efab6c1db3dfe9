using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Tests.Combat;

internal sealed partial class CombatScene
{
    /// <summary>Where the machine gun's firing point and the two missile launch points sit on the helicopter, clear of its colliders.</summary>
    public static readonly Vector3 Muzzle = new(0f, 0f, 4f);
    public static readonly Vector3[] LaunchPoints = [new(-2f, -0.5f, 3f), new(2f, -0.5f, 3f)];

    /// <summary>
    /// The weapon system on the helicopter, as a scene sets it up: the fixture's bullet and player missile, the firing
    /// point, both launch points turned 30° to the right (so a copied heading shows) and a muzzle flash on each.
    /// </summary>
    public GunController AddGun(Action<GunController>? configure = null)
    {
        // Added outside the build: a build wakes only the components of the objects it created.
        var gun = Aircraft.AddComponent<GunController>();
        using (Host.Build())
        {
            gun.Bullet_Machinegun = Bullet;
            gun.Bullet_Missile = PlayerMissile;
            gun.FiringPoint_Machinegun = Point("FiringPoint_Machinegun", Muzzle, Quaternion.Identity);
            for (var i = 0; i < LaunchPoints.Length; i++)
            {
                var point = Point("FiringPoints_Missiles" + i, LaunchPoints[i], Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 6f));
                gun.FiringPoints_Missiles.Add(point);
                var flash = point.AddComponent<ParticleSystem>();
                flash.PlayOnAwake = false;
                gun.Particle_Missile_Firing_Explosion.Add(flash);
            }
            configure?.Invoke(gun);
            return gun;
        }
    }

    private SceneObject Point(string name, Vector3 local, Quaternion rotation)
    {
        var point = Host.CreateObject(name, Aircraft);
        point.Transform.LocalPosition = local;
        point.Transform.LocalRotation = rotation;
        return point;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="frames"/> of them; returns how many ran.</summary>
    public int FramesUntil(Func<bool> done, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            if (done()) return i;
            Frames(1);
        }
        return done() ? frames : throw new TimeoutException($"not reached within {frames} frames");
    }
}

/// <summary>Counts the physics steps of its host, ticking after the behaviours created before it.</summary>
internal sealed class StepCounter : Behaviour
{
    public int Steps { get; private set; }

    protected override void FixedUpdate() => Steps++;
}
