using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// The projectiles: the machine gun's bullet and the two missiles. Each is a small fast body without gravity or drag,
/// so it flies the straight line the weapon pushed it along, and the physics' swept test stops it at the first
/// wall, however thin. The weapons' impulses are fixed (100 for a bullet, 90 and 120 for the player's and the
/// enemies' missiles), so the masses here set the speeds.
/// </summary>
public static class CombatProjectiles
{
    /// <summary>The copies are named after the weapons' fields that spawn them.</summary>
    public const string BulletName = "Bullet_Machinegun";

    public const string MissileName = "Bullet_Missile";
    public const string EnemyMissileName = "EnemyMissile";

    /// <summary>
    /// With the gun's impulse of 100: 800 m/s, a chain gun's muzzle speed, 16 m a physics step. Much faster and a
    /// tracer is a few frames a dot on the horizon; at this speed three or four streaks show between the nose and a
    /// target 150 m off.
    /// </summary>
    public const float BulletMass = 0.125f;

    /// <summary>With the launcher's impulse of 90: 45 m/s for a missile fired with no target (a homing one is flown at 100 m/s).</summary>
    public const float MissileMass = 2f;

    /// <summary>With the enemies' impulse of 120: 40 m/s, slow enough to be flown away from.</summary>
    public const float EnemyMissileMass = 3f;

    /// <summary>An enemy missile's flight before it bursts on its own: past any target in the enemies' 200 m reach at its 40 m/s.</summary>
    public const float EnemyMissileSeconds = 7f;

    /// <summary>Length of the glowing streak behind a bullet.</summary>
    public const float TracerLength = 12f;

    private static readonly Color TracerColor = new(1f, 0.95f, 0.45f);

    /// <summary>
    /// One bullet: a body with a 5 cm ball on it and, behind it, the tracer's streak; two objects in all. Its hit
    /// throws the <see cref="CombatEffects.Spark"/>.
    /// </summary>
    public static Template Bullet { get; } = new(BulletName, BuildBullet);

    /// <summary>The player's missile: white with a red nose; its hit makes an <see cref="CombatEffects.Explosion"/>.</summary>
    public static Template Missile { get; } = new(MissileName, host => BuildMissile(host, MissileName, MissileLook.Player, CombatEffects.Explosion, enemy: false, MissileMass));

    /// <summary>The enemies' missile: red and dark, a little longer; its hit makes an <see cref="CombatEffects.EnemyExplosion"/>.</summary>
    public static Template EnemyMissile { get; } = new(EnemyMissileName, host => BuildMissile(host, EnemyMissileName, MissileLook.Enemy, CombatEffects.EnemyExplosion, enemy: true, EnemyMissileMass));

    private static SceneObject BuildBullet(GameHost host)
    {
        var root = host.CreateObject(BulletName);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = BulletMass;
        body.UseGravity = false;
        body.Drag = 0f;
        body.AngularDrag = 0f;
        body.IsFast = true;
        root.AddComponent<SphereCollider>().Radius = 0.05f;
        root.AddComponent<BulletScript>().explosionTemplate = CombatEffects.Spark;
        var tracer = host.CreateObject("Tracer", root);
        tracer.Transform.LocalPosition = new Vector3(0f, 0f, -TracerLength / 2f);
        tracer.Transform.LocalScale = new Vector3(0.3f, 0.3f, TracerLength);
        var streak = tracer.AddComponent<MeshRenderer>();
        streak.Mesh = PrimitiveMesh.Box;
        streak.Color = TracerColor;
        root.AddComponent<TracerFade>().Tracer = streak;
        return root;
    }

    private static SceneObject BuildMissile(GameHost host, string name, MissileLook look, Template explosion, bool enemy, float mass)
    {
        var model = new ModelBuilder(host, name);
        var root = model.Root;
        root.Tag = CombatTags.Missile;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.UseGravity = false;
        body.Drag = 0f;
        body.AngularDrag = 2f;
        body.IsFast = true;
        root.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, look.Length);
        var warhead = root.AddComponent<MissileScript>();
        warhead.explosionTemplate = explosion;
        warhead.isEnemyMissile = enemy;
        if (enemy) root.AddComponent<EnemyWarhead>();
        var limit = root.AddComponent<FlightLimit>();
        if (enemy)
        {
            limit.Seconds = EnemyMissileSeconds;
            root.AddComponent<RadarItem>().TargetType = RadarTargetType.Missile;
        }
        BuildShape(model, look);
        var trail = host.CreateObject("Trail", root);
        trail.Transform.LocalPosition = new Vector3(0f, 0f, -look.Length / 2f - 0.2f);
        trail.AddComponent<ParticleSystem>().Settings = SmokeTrail();
        return root;
    }

    /// <summary>Body, nose, four fins in an X and the motor's glow at the tail, all along +Z.</summary>
    private static void BuildShape(ModelBuilder model, MissileLook look)
    {
        var half = look.Length / 2f;
        var along = new Vector3(90f, 0f, 0f);
        model.Part("Body", PrimitiveMesh.Cylinder, new Vector3(0f, 0f, -0.15f), new Vector3(0.22f, look.Length - 0.3f, 0.22f), look.Body, along);
        model.Part("Nose", PrimitiveMesh.Cone, new Vector3(0f, 0f, half - 0.15f), new Vector3(0.22f, 0.3f, 0.22f), look.Nose, along);
        model.Part("Band", PrimitiveMesh.Cylinder, new Vector3(0f, 0f, half - 0.5f), new Vector3(0.23f, 0.08f, 0.23f), look.Nose, along);
        for (var i = 0; i < 4; i++)
        {
            var fin = model.Part("Fin" + i, PrimitiveMesh.Box, Vector3.Zero, new Vector3(0.02f, 0.2f, 0.3f), look.Fins, new Vector3(0f, 0f, 45f + i * 90f));
            fin.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, 0.17f, -half + 0.25f), fin.Transform.LocalRotation);
        }
        model.Part("Glow", PrimitiveMesh.Sphere, new Vector3(0f, 0f, -half), new Vector3(0.18f, 0.18f, 0.3f), new Color(1f, 0.75f, 0.3f));
    }

    /// <summary>
    /// Puffs left behind in the world, so they stay where the missile was: grey, growing, gone in a little over a
    /// second. The bounds cover the whole trail of a homing missile (100 m/s), so it is not culled with its emitter.
    /// </summary>
    private static ParticleSettings SmokeTrail() => new()
    {
        MaxParticles = 110, EmissionRate = 80f, LifetimeMin = 0.9f, LifetimeMax = 1.3f, SpeedMin = 0.2f, SpeedMax = 0.8f,
        Direction = -Vector3.UnitZ, SpreadDegrees = 30f, Shape = EmitterShape.Sphere, ShapeSize = new Vector3(0.3f), Drag = 0.5f,
        StartSize = new Vector2(0.45f, 0.45f), EndSizeFactor = 5f, StartColor = new Color(0.9f, 0.9f, 0.88f, 0.65f),
        EndColor = new Color(0.7f, 0.7f, 0.7f, 0f), BoundsRadius = 140f,
    };

    private readonly record struct MissileLook(float Length, Color Body, Color Nose, Color Fins)
    {
        public static MissileLook Player => new(1.6f, new Color(0.93f, 0.93f, 0.9f), new Color(0.8f, 0.12f, 0.1f), new Color(0.35f, 0.37f, 0.4f));
        public static MissileLook Enemy => new(1.9f, new Color(0.72f, 0.1f, 0.08f), new Color(0.15f, 0.15f, 0.16f), new Color(0.15f, 0.15f, 0.16f));
    }
}
