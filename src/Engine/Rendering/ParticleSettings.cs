using System.Numerics;

namespace SkyLance.Engine.Rendering;

public enum ParticlePreset
{
    Rain,
    Snow,
    Fire,
    Smoke,
    WaterSpray,
    Explosion,
    Sparkle,
}

public enum EmitterShape
{
    /// <summary>Particles start at the emitter's position.</summary>
    Point,

    /// <summary>Anywhere in a box of <see cref="ParticleSettings.ShapeSize"/> centred on the emitter (rain and snow use a flat one overhead).</summary>
    Box,

    /// <summary>Anywhere in a sphere of diameter <see cref="ParticleSettings.ShapeSize"/>.X.</summary>
    Sphere,
}

/// <summary>How a particle system emits, moves and looks. Values are read at every step, so they may change during play.</summary>
public sealed class ParticleSettings
{
    /// <summary>Size of the fixed pool: emission stops while the pool is full. Read when the system goes live.</summary>
    public int MaxParticles { get; set; } = 256;

    /// <summary>Particles per second while playing; 0 for burst-only effects.</summary>
    public float EmissionRate { get; set; } = 20f;

    /// <summary>Particles emitted at once by <see cref="ParticleSystem.Play"/>.</summary>
    public int BurstCount { get; set; }

    public bool Looping { get; set; } = true;

    /// <summary>Seconds of emission for a system that does not loop.</summary>
    public float Duration { get; set; } = 1f;

    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 1f;
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 1f;

    /// <summary>Launch direction in the emitter's local frame.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle of the launch cone in degrees; 180 throws in every direction.</summary>
    public float SpreadDegrees { get; set; } = 15f;

    public EmitterShape Shape { get; set; } = EmitterShape.Point;
    public Vector3 ShapeSize { get; set; } = Vector3.One;

    /// <summary>Acceleration in world units per second squared (gravity is (0, −9.81, 0)).</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>Sideways sway in units per second (snowflakes drifting).</summary>
    public float Sway { get; set; }

    /// <summary>Width and height of a fresh particle's quad.</summary>
    public Vector2 StartSize { get; set; } = new(0.2f, 0.2f);

    /// <summary>Size at the end of life as a multiple of <see cref="StartSize"/>.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = new(1f, 1f, 1f, 0f);
    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;

    /// <summary>Radius around the emitter that holds every particle, for culling.</summary>
    public float BoundsRadius { get; set; } = 10f;
}
