/*
 * Steps the registered particle systems from the end-of-frame hook, sums their pools for the
 * reservation made before the cameras draw, and submits the visible ones inside each camera's
 * pass.
 */
namespace SkyLance.Engine.Rendering;

public sealed partial class RenderSystem
{
    /// <summary>Particle systems registered now (on active objects).</summary>
    public int ParticleSystemCount => _particleSystems.Count;

    private void SimulateParticles(float deltaTime)
    {
        for (var i = 0; i < _particleSystems.Count; i++) _particleSystems[i].Simulate(deltaTime);
    }

    private int ParticlePoolTotal()
    {
        var total = 0;
        for (var i = 0; i < _particleSystems.Count; i++) total += _particleSystems[i].PoolSize;
        return total;
    }

    private void DrawParticleSystems(in ViewVolume volume)
    {
        for (var i = 0; i < _particleSystems.Count; i++)
        {
            var system = _particleSystems[i];
            // Culling is per pass and skips only the drawing: a system out of view is still
            // simulated.
            if (system.AliveCount == 0 || !volume.Sees(system.Transform.Position, system.Settings.BoundsRadius)) continue;
            Backend.DrawParticles(system.Instances, system.Settings.Blend);
        }
    }
}
