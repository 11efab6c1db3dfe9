using System.Numerics;

namespace SkyLance.Engine.Rendering;

/// <summary>One particle as drawn: a camera-facing quad of the given size at a world position.</summary>
public struct ParticleInstance
{
    public Vector3 Position;
    public Vector2 Size;
    public Color Color;
}

public enum ParticleBlend
{
    /// <summary>Ordinary transparency (smoke, rain, snow).</summary>
    Alpha,

    /// <summary>Light adds up (fire, sparks, explosions).</summary>
    Additive,
}
