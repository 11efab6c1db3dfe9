/*
 * Runs the effect's particles on the CPU, from spawning to the quads that are drawn. Simulate
 * emits what is due through Emit, which calls Spawn for each free slot, then moves and ages the
 * live particles and writes their quads. Live particles fill the first AliveCount slots of the
 * pool, and both arrays share that count and their length. EnsurePool must run before any spawn.
 */
using System.Numerics;

namespace SkyLance.Engine.Rendering;

public sealed partial class ParticleSystem
{
    private Particle[] _particles = Array.Empty<Particle>();
    private ParticleInstance[] _instances = Array.Empty<ParticleInstance>();
    private float _elapsed;
    private float _emitCarry;
    /// <summary>
    /// Must never be zero, since xorshift would then return zero forever; OnActivated reseeds it
    /// from the owner's id with the lowest bit set.
    /// </summary>
    private uint _random = 0x9E3779B9u;

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Phase;
    }

    /// <summary>The particles as drawn after the latest step.</summary>
    internal ReadOnlySpan<ParticleInstance> Instances => _instances.AsSpan(0, AliveCount);

    /// <summary>The most particles it can draw at once.</summary>
    internal int PoolSize => _instances.Length;

    private void EnsurePool()
    {
        // A changed size replaces both arrays and drops the live particles; an unchanged one
        // allocates nothing, so Emit can call this every time.
        var size = Math.Max(1, Settings.MaxParticles);
        if (_particles.Length == size) return;
        _particles = new Particle[size];
        _instances = new ParticleInstance[size];
        AliveCount = 0;
    }

    /// <summary>Advances the effect by <paramref name="deltaTime"/> seconds of game time: emission, motion, ageing, then the drawn quads.</summary>
    internal void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f) return;
        var settings = Settings;
        if (IsEmitting)
        {
            _elapsed += deltaTime;
            _emitCarry += settings.EmissionRate * deltaTime;
            // The fraction carries over: at 90 per second and 0.02 s steps, 1.8 emits 1 and keeps
            // 0.8, then 2.6 emits 2.
            var count = (int)_emitCarry;
            _emitCarry -= count;
            Emit(count);
            if (!settings.Looping && _elapsed >= settings.Duration) IsEmitting = false;
        }
        // Clamped at zero so that a long step with strong drag stops a particle instead of
        // reversing it.
        var damping = MathF.Max(0f, 1f - settings.Drag * deltaTime);
        for (var i = 0; i < AliveCount; i++)
        {
            ref var p = ref _particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle fills the gap, and stepping i back lets it be updated
                // too. Pool order is therefore not age order.
                _particles[i] = _particles[--AliveCount];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + settings.Acceleration * deltaTime) * damping;
            var sway = settings.Sway == 0f ? Vector3.Zero
                : new Vector3(MathF.Sin(p.Age * 1.7f + p.Phase), 0f, MathF.Cos(p.Age * 1.3f + p.Phase * 2f)) * settings.Sway;
            p.Position += (p.Velocity + sway) * deltaTime;
        }
        // Runs after removal has settled the slots, so each quad matches its particle and t stays
        // below 1.
        for (var i = 0; i < AliveCount; i++)
        {
            ref readonly var p = ref _particles[i];
            var t = p.Age / p.Lifetime;
            _instances[i].Position = p.Position;
            _instances[i].Size = settings.StartSize * (1f + (settings.EndSizeFactor - 1f) * t);
            _instances[i].Color = Color.Lerp(settings.StartColor, settings.EndColor, t);
        }
    }

    /// <summary>
    /// Takes the next slot unchecked; Emit makes sure there is room.
    /// </summary>
    private void Spawn()
    {
        var settings = Settings;
        var transform = Transform;
        var rotation = transform.Rotation;
        var offset = settings.Shape switch
        {
            EmitterShape.Box => new Vector3(Signed() * 0.5f, Signed() * 0.5f, Signed() * 0.5f) * settings.ShapeSize,
            EmitterShape.Sphere => InsideUnitSphere() * (settings.ShapeSize.X * 0.5f),
            _ => Vector3.Zero,
        };
        ref var p = ref _particles[AliveCount++];
        p.Position = transform.Position + Vector3.Transform(offset, rotation);
        p.Velocity = Vector3.Transform(ConeDirection(settings.Direction, settings.SpreadDegrees), rotation) * Between(settings.SpeedMin, settings.SpeedMax);
        p.Age = 0f;
        p.Lifetime = MathF.Max(1e-3f, Between(settings.LifetimeMin, settings.LifetimeMax));
        p.Phase = Next() * MathF.Tau;
    }

    private Vector3 ConeDirection(Vector3 axis, float spreadDegrees)
    {
        var forward = axis.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(axis);
        var cosSpread = MathF.Cos(Math.Clamp(spreadDegrees, 0f, 180f) * (MathF.PI / 180f));
        // Even steps in z cover the cone's cap evenly: a spread of 0 gives z = 1, while 180 spans
        // the whole sphere.
        var z = 1f - Next() * (1f - cosSpread);
        var angle = Next() * MathF.Tau;
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        // Near vertical, the cross product with UnitY shrinks towards zero and can't be normalised
        // reliably.
        var side = MathF.Abs(forward.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward)) : Vector3.UnitX;
        var up = Vector3.Cross(forward, side);
        return forward * z + (side * MathF.Cos(angle) + up * MathF.Sin(angle)) * ring;
    }

    private Vector3 InsideUnitSphere()
    {
        while (true)
        {
            // Points in the cube's corners are redrawn, which keeps the density even; about 52% of
            // tries pass.
            var v = new Vector3(Signed(), Signed(), Signed());
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    private float Between(float min, float max) => min + (max - min) * Next();

    private float Signed() => Next() * 2f - 1f;

    /// <summary>xorshift32: the effect's own stream, so particles never draw on the game's shared random numbers.</summary>
    private float Next()
    {
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        // The top 24 bits fit a float exactly, so the result stays below 1.
        return (_random >> 8) * (1f / 16777216f);
    }
}
