using System.Numerics;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.Game.Sounds;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// Arms a built helicopter: its <see cref="GunController"/> with a machine gun under the nose and two missile launch
/// points low on its sides (under the stub wings where it has them), each with its flash; and its
/// <see cref="HelicopterSystemManager"/> for keyboard play starting in the chase view. Both go on the helicopter's
/// root, so they wake with it at the hand-over, and the launch points stand clear of its collision boxes; and the
/// incoming-missile warning and the marks of its hits over its controls.
/// </summary>
public static class WeaponRig
{
    /// <summary>
    /// The gun is asked every physics step (50 a second) and each step sees its own time, so an interval a little
    /// under four steps fires every fourth step: 12.5 rounds a second, and a full box of 240 lasts 19 seconds of fire.
    /// </summary>
    public const float MachineGunInterval = 0.075f;

    public const float MissileInterval = 0.6f;

    /// <summary>Bullets in flight at most: one every fourth step (0.08 s) for their three seconds is 38.</summary>
    public const int BulletCount = 40;

    /// <summary>A held gun's bullets hit something every few steps and bounce; far fewer than this burn at once.</summary>
    public const int SparkCount = 24;

    /// <summary>
    /// Missiles in flight at most: one every 0.6 s, and one fired with nothing to home on flies 800 m at 45 m/s
    /// (18 s) before it is cleared; taking the oldest back takes one long past anything it could hit.
    /// </summary>
    public const int MissileCount = 24;

    /// <summary>Missile explosions at once: one every 0.6 s for their 3.6 s, and a missile may burst twice.</summary>
    public const int ExplosionCount = 12;

    /// <summary>Room left between a firing point and the nearest collision box: a missile is 0.3 m thick.</summary>
    public const float Clearance = 0.35f;

    public static GunController Attach(HelicopterPieces pieces)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        var root = pieces.Helicopter;
        var host = root.Host;
        using (host.Build())
        {
            var frame = pieces.Entry.Frame;
            var gun = root.AddComponent<GunController>();
            gun.Bullet_Machinegun = CombatProjectiles.Bullet;
            gun.Bullet_Missile = CombatProjectiles.Missile;
            gun.Bullets = Pool(root, CombatProjectiles.Bullet, BulletCount, BulletScript.Lifetime);
            gun.Sparks = Pool(root, CombatEffects.Spark, SparkCount, CombatEffects.SparkSeconds);
            gun.Missiles = Pool(root, CombatProjectiles.Missile, MissileCount, float.PositiveInfinity);
            gun.Explosions = Pool(root, CombatEffects.Explosion, ExplosionCount, CombatEffects.ExplosionSeconds);
            gun.Machinegun_Firing_Interval = MachineGunInterval;
            gun.Missile_Firing_Interval = MissileInterval;
            gun.AudioClip_Machinegun_Fire = GameClips.MachineGunShot.Clip;
            gun.AudioClip_Missile_Fire = GameClips.MissileLaunch.Clip;
            gun.FiringPoint_Machinegun = Point(host, root, "FiringPoint_Machinegun", GunMuzzle(frame));
            var side = LaunchPoint(frame);
            for (var i = 0; i < 2; i++)
            {
                var point = Point(host, root, "FiringPoints_Missiles" + i, side with { X = i == 0 ? -side.X : side.X });
                gun.FiringPoints_Missiles.Add(point);
                gun.Particle_Missile_Firing_Explosion.Add(CombatEffects.MuzzleFlash(host, "Particle_Missile_Firing_Explosion" + i, point));
            }
            var speaker = host.CreateObject("AudioSource_Gun", root).AddComponent<AudioSource>();
            speaker.PlayOnAwake = false;
            gun.AudioSource_Gun = speaker;

            AddMissileWarning(pieces);
            HitFeedbackRig.Attach(pieces);

            var setup = root.AddComponent<HelicopterSystemManager>();
            setup.controllerType = ControllerType.KeyboardMouse;
            setup.cameraType = CameraType.Outdoor_TPS;
            setup.gameType = HelicopterGameType.Arcade;
            setup.cameraFPS = pieces.CockpitCamera;
            setup.cameraTPS = pieces.PlayCamera;
            return gun;
        }
    }

    /// <summary>The incoming-missile line in red under the level's card and the flight warnings, and its warble.</summary>
    private static void AddMissileWarning(HelicopterPieces pieces)
    {
        var host = pieces.Helicopter.Host;
        var label = UiFactory.CreateText(host, "MissileWarningText", pieces.Controls.Owner, "", 44f, UiPlace.Top(new Vector2(0f, -225f), new Vector2(900f, 60f)));
        label.Horizontal = HorizontalAlignment.Center;
        label.Color = new UiColor(255, 60, 40);
        label.Bold = true;
        label.Outline = true;
        label.Owner.SetActive(false);
        var speaker = host.CreateObject("MissileWarningSpeaker", pieces.Helicopter).AddComponent<AudioSource>();
        speaker.PlayOnAwake = false;
        var warning = pieces.Helicopter.AddComponent<MissileWarning>();
        warning.Label = label;
        warning.Speaker = speaker;
        warning.Clip = GameClips.MissileWarning.Clip;
    }

    /// <summary>Under the nose: a little up from the cabin's floor, ahead of every box.</summary>
    public static Vector3 GunMuzzle(HelicopterFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var front = float.MinValue;
        foreach (var box in Boxes(frame)) front = MathF.Max(front, box.Centre.Z + box.Size.Z / 2f);
        var cabin = frame.Cabin;
        return new Vector3(0f, cabin.Centre.Y - cabin.Size.Y / 2f + 0.3f, front + Clearance + 0.4f);
    }

    /// <summary>
    /// The right-hand launch point (the left one mirrors it): under the stub wings, out beyond the gear, where there
    /// are wings; otherwise low beside the cabin, out beyond everything.
    /// </summary>
    public static Vector3 LaunchPoint(HelicopterFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var cabin = frame.Cabin;
        if (frame.Extra is { } wings)
        {
            var outside = MathF.Max(cabin.Size.X, frame.Gear.Size.X) / 2f + Clearance;
            var x = MathF.Max(outside, wings.Size.X / 2f - 0.4f);
            return new Vector3(x, wings.Centre.Y - wings.Size.Y / 2f - Clearance, wings.Centre.Z);
        }
        var halfWidth = 0f;
        foreach (var box in Boxes(frame)) halfWidth = MathF.Max(halfWidth, MathF.Abs(box.Centre.X) + box.Size.X / 2f);
        return new Vector3(halfWidth + Clearance, cabin.Centre.Y - cabin.Size.Y / 4f, cabin.Centre.Z);
    }

    private static IEnumerable<HullBox> Boxes(HelicopterFrame frame)
    {
        yield return frame.Cabin;
        yield return frame.Tail;
        yield return frame.Gear;
        if (frame.Extra is { } extra) yield return extra;
    }

    /// <summary>A pool on <paramref name="owner"/>, built when it starts: what a weapon fires and shows comes from these.</summary>
    public static ObjectPool Pool(SceneObject owner, Template template, int size, float seconds)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var pool = owner.AddComponent<ObjectPool>();
        pool.Template = template;
        pool.Size = size;
        pool.Seconds = seconds;
        return pool;
    }

    private static SceneObject Point(GameHost host, SceneObject root, string name, Vector3 local)
    {
        var point = host.CreateObject(name, root);
        point.Layer = root.Layer;
        point.Transform.LocalPosition = local;
        return point;
    }
}
