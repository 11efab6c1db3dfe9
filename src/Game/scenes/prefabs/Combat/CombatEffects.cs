using System.Numerics;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Sounds;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// The effects combat shows: the missiles' explosions (a fireball, a cloud of smoke and the explosion's sound),
/// the spark of a bullet's hit, and the flash at a missile's launch point. Each effect plays as it is switched on and
/// clears itself away when it is done (back to its pool, for the pooled copies the weapons take).
/// </summary>
public static class CombatEffects
{
    public const string ExplosionName = "Explosion";
    public const string EnemyExplosionName = "EnemyExplosion";
    public const string SparkName = "Spark";
    public const string FireballName = "Fireball";

    /// <summary>How long an explosion's object lives: the fireball is out after about a second, the smoke after three and a half.</summary>
    public const float ExplosionSeconds = 3.6f;

    public const float SparkSeconds = 0.5f;

    /// <summary>A player missile's explosion.</summary>
    public static Template Explosion { get; } = new(ExplosionName, host => BuildExplosion(host, ExplosionName, 1f, new Color(1f, 0.8f, 0.3f)));

    /// <summary>An enemy missile's explosion: a little smaller and redder, a template of its own so hull damage can go on it alone.</summary>
    public static Template EnemyExplosion { get; } = new(EnemyExplosionName, host => BuildExplosion(host, EnemyExplosionName, 0.8f, new Color(1f, 0.55f, 0.2f)));

    /// <summary>
    /// A bullet's hit: a few sparks thrown up and falling back. Bullets turn it to (−90, 0, 0), so it throws along
    /// its own forward axis, which that turn points up.
    /// </summary>
    public static Template Spark { get; } = new(SparkName, BuildSpark);

    /// <summary>The flash at a missile's launch point, under <paramref name="parent"/>: a burst along its forward axis, played by the gun.</summary>
    public static ParticleSystem MuzzleFlash(GameHost host, string name, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(host);
        var flash = host.CreateObject(name, parent).AddComponent<ParticleSystem>();
        flash.PlayOnAwake = false;
        flash.Settings = new ParticleSettings
        {
            MaxParticles = 40, EmissionRate = 0f, BurstCount = 36, Looping = false, Duration = 0.05f, LifetimeMin = 0.12f, LifetimeMax = 0.3f,
            SpeedMin = 2f, SpeedMax = 9f, Direction = Vector3.UnitZ, SpreadDegrees = 35f, Shape = EmitterShape.Sphere, ShapeSize = new Vector3(0.4f),
            Drag = 4f, StartSize = new Vector2(0.5f, 0.5f), EndSizeFactor = 1.8f, StartColor = new Color(1f, 0.9f, 0.55f, 1f),
            EndColor = new Color(1f, 0.35f, 0.05f, 0f), Blend = ParticleBlend.Additive, BoundsRadius = 6f,
        };
        return flash;
    }

    /// <summary>
    /// A fireball of the engine's explosion look, grown to a missile's size so it reads from a couple of hundred metres,
    /// and a cloud of smoke rising from it that outlasts it. Effects draw in the order they came live, so the smoke is
    /// the root's and the fireball its child's: the fire glows over the smoke instead of under it.
    /// </summary>
    private static SceneObject BuildExplosion(GameHost host, string name, float size, Color fire)
    {
        var root = host.CreateObject(name);
        var fireball = host.CreateObject(FireballName, root).AddComponent<ParticleSystem>();
        fireball.Preset = ParticlePreset.Explosion;
        var settings = fireball.Settings;
        settings.StartSize = new Vector2(3.6f * size, 3.6f * size);
        settings.SpeedMin = 4f * size;
        settings.SpeedMax = 16f * size;
        settings.StartColor = fire;
        settings.BoundsRadius = 20f;
        var smoke = root.AddComponent<ParticleSystem>();
        smoke.Settings = new ParticleSettings
        {
            MaxParticles = 40, EmissionRate = 0f, BurstCount = 36, Looping = false, Duration = 0.1f, LifetimeMin = 2f, LifetimeMax = 3.4f,
            SpeedMin = 1f, SpeedMax = 5f * size, SpreadDegrees = 180f, Shape = EmitterShape.Sphere, ShapeSize = new Vector3(3f * size),
            Acceleration = new Vector3(0f, 1.6f, 0f), Drag = 1.2f, StartSize = new Vector2(2.6f * size, 2.6f * size), EndSizeFactor = 3f,
            StartColor = new Color(0.3f, 0.28f, 0.26f, 0.75f), EndColor = new Color(0.6f, 0.6f, 0.6f, 0f), BoundsRadius = 25f,
        };
        var sound = root.AddComponent<AudioSource>();
        sound.Clip = GameClips.Explosion.Clip;
        root.AddComponent<EffectLifetime>().Seconds = ExplosionSeconds;
        return root;
    }

    private static SceneObject BuildSpark(GameHost host)
    {
        var root = host.CreateObject(SparkName);
        var sparks = root.AddComponent<ParticleSystem>();
        sparks.Settings = new ParticleSettings
        {
            MaxParticles = 14, EmissionRate = 0f, BurstCount = 14, Looping = false, Duration = 0.05f, LifetimeMin = 0.15f, LifetimeMax = 0.4f,
            SpeedMin = 3f, SpeedMax = 10f, Direction = Vector3.UnitZ, SpreadDegrees = 70f, Acceleration = new Vector3(0f, -9.81f, 0f),
            StartSize = new Vector2(0.16f, 0.16f), EndSizeFactor = 0.4f, StartColor = new Color(1f, 0.95f, 0.6f, 1f),
            EndColor = new Color(1f, 0.5f, 0.1f, 0f), Blend = ParticleBlend.Additive, BoundsRadius = 3f,
        };
        root.AddComponent<EffectLifetime>().Seconds = SparkSeconds;
        return root;
    }
}
