using System.Numerics;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Sounds;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// The blast of an enemy unit destroyed: a fireball several times a missile's, a shower of burning fragments and a
/// column of dark smoke that keeps rising for seconds after. A player engages from 150 m and more, where a metre is
/// four or five pixels, so the fireball must be a dozen metres across and the smoke tower over the wreck to read as a
/// kill rather than one more hit.
/// </summary>
public static class WreckEffects
{
    public const string WreckExplosionName = "WreckExplosion";
    public const string FragmentsName = "Fragments";
    public const string SmokeColumnName = "SmokeColumn";

    /// <summary>Across the fireball's flames as they start; they grow as they fly out.</summary>
    public const float FireballSize = 7f;

    /// <summary>How long the smoke column keeps coming from the wreck.</summary>
    public const float SmokeSeconds = 6f;

    /// <summary>How long the blast's object lives: the last smoke puffed at <see cref="SmokeSeconds"/> fades by then.</summary>
    public const float WreckSeconds = 11f;

    public static Template WreckExplosion { get; } = new(WreckExplosionName, Build);

    // Effects draw in the order they came live: the smoke is the root's, so fire and fragments glow over it.
    private static SceneObject Build(GameHost host)
    {
        var root = host.CreateObject(WreckExplosionName);
        root.AddComponent<ParticleSystem>().Settings = new ParticleSettings
        {
            MaxParticles = 90, EmissionRate = 14f, BurstCount = 24, Looping = false, Duration = SmokeSeconds, LifetimeMin = 3f, LifetimeMax = 4.5f,
            SpeedMin = 1f, SpeedMax = 4f, Direction = Vector3.UnitY, SpreadDegrees = 40f, Shape = EmitterShape.Sphere, ShapeSize = new Vector3(4f),
            Acceleration = new Vector3(0f, 3f, 0f), Drag = 0.6f, Sway = 0.8f, StartSize = new Vector2(5f, 5f), EndSizeFactor = 3.5f,
            StartColor = new Color(0.16f, 0.14f, 0.13f, 0.85f), EndColor = new Color(0.45f, 0.44f, 0.43f, 0f), BoundsRadius = 60f,
        };
        var fireball = host.CreateObject(CombatEffects.FireballName, root).AddComponent<ParticleSystem>();
        fireball.Settings = new ParticleSettings
        {
            MaxParticles = 200, EmissionRate = 0f, BurstCount = 180, Looping = false, Duration = 0.1f, LifetimeMin = 0.8f, LifetimeMax = 1.8f,
            SpeedMin = 4f, SpeedMax = 14f, SpreadDegrees = 180f, Shape = EmitterShape.Sphere, ShapeSize = new Vector3(4f), Drag = 2f,
            Acceleration = new Vector3(0f, 2f, 0f), StartSize = new Vector2(FireballSize, FireballSize), EndSizeFactor = 0.5f,
            StartColor = new Color(1f, 0.7f, 0.25f, 1f), EndColor = new Color(0.35f, 0.06f, 0f, 0f), Blend = ParticleBlend.Additive, BoundsRadius = 40f,
        };
        var fragments = host.CreateObject(FragmentsName, root).AddComponent<ParticleSystem>();
        fragments.Settings = new ParticleSettings
        {
            MaxParticles = 60, EmissionRate = 0f, BurstCount = 60, Looping = false, Duration = 0.05f, LifetimeMin = 1.5f, LifetimeMax = 2.8f,
            SpeedMin = 10f, SpeedMax = 24f, Direction = Vector3.UnitY, SpreadDegrees = 75f, Acceleration = new Vector3(0f, -9.81f, 0f),
            StartSize = new Vector2(0.9f, 0.9f), EndSizeFactor = 0.4f, StartColor = new Color(1f, 0.85f, 0.4f, 1f),
            EndColor = new Color(0.9f, 0.25f, 0.05f, 0f), Blend = ParticleBlend.Additive, BoundsRadius = 60f,
        };
        root.AddComponent<AudioSource>().Clip = GameClips.Explosion.Clip;
        root.AddComponent<EffectLifetime>().Seconds = WreckSeconds;
        return root;
    }
}
