/*
 * Builds the starting values that a particle system takes on when it is constructed or its Preset
 * is set. The values are only data: Play reads the burst count, while Simulate and Spawn read the
 * rest as they run. Settings left out of a preset keep the defaults of ParticleSettings, such as
 * upward launch, looping and alpha blending. Pool sizes go with rate and lifetime: rain keeps at
 * most about 1200 × 1.3 = 1560 particles alive in a pool of 2000, and snow averages about 350 × 8
 * = 2800 in 3000.
 */
using System.Numerics;

namespace SkyLance.Engine.Rendering;

/// <summary>The built-in looks of <see cref="ParticleSystem"/>; each call returns a fresh, freely changeable set.</summary>
public static class ParticlePresets
{
    /// <summary>
    /// Sparkle has no arm of its own; it and any undefined value fall to the last one. Explosion
    /// has a zero rate, so its 140 particles come from the burst in Play, and the 0.1 s duration
    /// only ends the emitting state. When changing speed, lifetime or shape, check BoundsRadius
    /// too: rain starts up to 35.4 units from the emitter's axis and falls up to 22 × 1.3 = 28.6,
    /// which stays inside 50. Switching to a preset with another MaxParticles drops the live
    /// particles at the next EnsurePool.
    /// </summary>
    public static ParticleSettings Create(ParticlePreset preset) => preset switch
    {
        ParticlePreset.Rain => new ParticleSettings
        {
            MaxParticles = 2000, EmissionRate = 1200f, LifetimeMin = 1.1f, LifetimeMax = 1.3f, SpeedMin = 18f, SpeedMax = 22f,
            Direction = -Vector3.UnitY, SpreadDegrees = 3f, Shape = EmitterShape.Box, ShapeSize = new(50f, 0f, 50f),
            StartSize = new(0.03f, 0.7f), StartColor = new(0.75f, 0.8f, 0.9f, 0.55f), EndColor = new(0.75f, 0.8f, 0.9f, 0.4f),
            BoundsRadius = 50f,
        },
        ParticlePreset.Snow => new ParticleSettings
        {
            MaxParticles = 3000, EmissionRate = 350f, LifetimeMin = 7f, LifetimeMax = 9f, SpeedMin = 1.2f, SpeedMax = 2f,
            Direction = -Vector3.UnitY, SpreadDegrees = 10f, Shape = EmitterShape.Box, ShapeSize = new(50f, 0f, 50f), Sway = 0.8f,
            StartSize = new(0.12f, 0.12f), StartColor = new(1f, 1f, 1f, 0.9f), EndColor = new(1f, 1f, 1f, 0.7f), BoundsRadius = 50f,
        },
        ParticlePreset.Fire => new ParticleSettings
        {
            MaxParticles = 240, EmissionRate = 90f, LifetimeMin = 0.6f, LifetimeMax = 1.1f, SpeedMin = 1.5f, SpeedMax = 3f,
            SpreadDegrees = 12f, Shape = EmitterShape.Sphere, ShapeSize = new(0.8f), Acceleration = new(0f, 1.5f, 0f),
            StartSize = new(0.7f, 0.7f), EndSizeFactor = 0.2f, StartColor = new(1f, 0.7f, 0.25f, 0.45f), EndColor = new(0.9f, 0.1f, 0f, 0f),
            Blend = ParticleBlend.Additive, BoundsRadius = 5f,
        },
        ParticlePreset.Smoke => new ParticleSettings
        {
            MaxParticles = 120, EmissionRate = 14f, LifetimeMin = 3.5f, LifetimeMax = 5f, SpeedMin = 0.8f, SpeedMax = 1.4f,
            SpreadDegrees = 20f, Shape = EmitterShape.Sphere, ShapeSize = new(0.6f), Drag = 0.2f,
            StartSize = new(0.8f, 0.8f), EndSizeFactor = 4f, StartColor = new(0.35f, 0.35f, 0.35f, 0.55f), EndColor = new(0.5f, 0.5f, 0.5f, 0f),
            BoundsRadius = 12f,
        },
        ParticlePreset.WaterSpray => new ParticleSettings
        {
            MaxParticles = 500, EmissionRate = 180f, LifetimeMin = 1f, LifetimeMax = 1.6f, SpeedMin = 6f, SpeedMax = 9f,
            SpreadDegrees = 10f, Acceleration = new(0f, -9.81f, 0f), StartSize = new(0.18f, 0.18f), EndSizeFactor = 1.8f,
            StartColor = new(0.8f, 0.9f, 1f, 0.8f), EndColor = new(0.8f, 0.9f, 1f, 0f), BoundsRadius = 10f,
        },
        ParticlePreset.Explosion => new ParticleSettings
        {
            MaxParticles = 160, EmissionRate = 0f, BurstCount = 140, Looping = false, Duration = 0.1f, LifetimeMin = 0.5f, LifetimeMax = 1.2f,
            SpeedMin = 3f, SpeedMax = 12f, SpreadDegrees = 180f, Shape = EmitterShape.Sphere, ShapeSize = new(1f), Drag = 1.5f,
            StartSize = new(1.4f, 1.4f), EndSizeFactor = 0.3f, StartColor = new(1f, 0.75f, 0.25f, 1f), EndColor = new(0.3f, 0.05f, 0f, 0f),
            Blend = ParticleBlend.Additive, BoundsRadius = 12f,
        },
        _ => new ParticleSettings
        {
            MaxParticles = 80, EmissionRate = 30f, LifetimeMin = 0.6f, LifetimeMax = 1.2f, SpeedMin = 0.2f, SpeedMax = 0.8f,
            SpreadDegrees = 180f, Shape = EmitterShape.Sphere, ShapeSize = new(1.5f), StartSize = new(0.18f, 0.18f), EndSizeFactor = 0.1f,
            StartColor = new(1f, 0.95f, 0.6f, 1f), EndColor = new(1f, 1f, 1f, 0f), Blend = ParticleBlend.Additive, BoundsRadius = 3f,
        },
    };
}
