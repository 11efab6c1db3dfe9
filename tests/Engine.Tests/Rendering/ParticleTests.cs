/*
 * Checks the life of particle effects: filling, stopping, bursting, restarting and clearing.
 * Effect builds a scene with a camera and one effect from a preset, and the tests then advance the
 * host by frames of 1/60 s and read the counts. Emission and the living particles are separate
 * matters: an effect that no longer emits goes on playing until its last particle has died. Some
 * tests also compare with what the backend was given to draw.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Rendering;

public sealed class ParticleTests
{
    private static (RenderScene Scene, ParticleSystem Particles) Effect(ParticlePreset preset, bool playOnAwake = true)
    {
        var scene = new RenderScene();
        scene.Camera(new Vector3(0f, 2f, -20f));
        using (scene.Host.Build())
        {
            var item = scene.Host.CreateObject("effect");
            var particles = item.AddComponent<ParticleSystem>();
            particles.Preset = preset;
            particles.PlayOnAwake = playOnAwake;
            // Returning from inside the using block closes the build scope first, so the effect
            // wakes with its preset and PlayOnAwake already set. An explosion has therefore burst
            // by the time the caller gets it.
            return (scene, particles);
        }
    }

    [Theory]
    [InlineData(ParticlePreset.Rain)]
    [InlineData(ParticlePreset.Snow)]
    [InlineData(ParticlePreset.Fire)]
    [InlineData(ParticlePreset.Smoke)]
    [InlineData(ParticlePreset.WaterSpray)]
    [InlineData(ParticlePreset.Sparkle)]
    public void A_looping_effect_fills_at_its_rate_and_never_outgrows_its_pool(ParticlePreset preset)
    {
        var (scene, particles) = Effect(preset);
        // At ten times the pool per second, 6 frames (0.1 s) ask for exactly one full pool.
        particles.Settings.EmissionRate = particles.Settings.MaxParticles * 10f;
        scene.Host.Frames(6);
        Assert.Equal(particles.Settings.MaxParticles, particles.AliveCount);
        // Another second asks for ten more pools, so a missing limit would show here.
        scene.Host.Frames(60);
        Assert.True(particles.AliveCount <= particles.Settings.MaxParticles);
        Assert.Equal(particles.AliveCount, scene.Backend.ParticleCount);
    }

    [Fact]
    public void Emission_follows_the_rate_in_game_time()
    {
        var (scene, particles) = Effect(ParticlePreset.Smoke);
        particles.EmissionRate = 30f;
        scene.Host.Frames(30);
        // Half a second at 30 per second makes 15; 14 is allowed because the last one may still be
        // a fraction short.
        Assert.InRange(particles.AliveCount, 14, 15);
        scene.Host.Time.TimeScale = 0f;
        scene.Host.Frames(30);
        // With time standing still, particles are neither added nor aged away.
        Assert.InRange(particles.AliveCount, 14, 15);
    }

    [Fact]
    public void A_stopped_effect_lets_its_particles_die_and_then_stops_playing()
    {
        var (scene, particles) = Effect(ParticlePreset.Fire);
        scene.Host.Frames(30);
        Assert.True(particles.IsPlaying && particles.AliveCount > 0);
        particles.Stop();
        Assert.True(particles.IsPlaying, "particles still alive keep the effect playing");
        // These 90 frames, or 1.5 s, must outlast the particles that were alive at the stop.
        scene.Host.Frames(90);
        Assert.False(particles.IsPlaying);
        Assert.Equal(0, particles.AliveCount);
    }

    [Fact]
    public void An_explosion_bursts_once_and_ends_by_itself()
    {
        var (scene, particles) = Effect(ParticlePreset.Explosion);
        // No frame has run yet: the burst comes with the start of the effect, not with its first
        // update.
        Assert.Equal(particles.Settings.BurstCount, particles.AliveCount);
        scene.Host.Frames(10);
        Assert.False(particles.IsEmitting);
        scene.Host.Frames(90);
        Assert.False(particles.IsPlaying);
        particles.Play();
        // Once ended, the effect can be played again and bursts in full.
        Assert.Equal(particles.Settings.BurstCount, particles.AliveCount);
    }

    [Fact]
    public void Reactivating_the_object_restarts_the_effect_and_hiding_it_clears_it()
    {
        var (scene, particles) = Effect(ParticlePreset.Explosion);
        scene.Host.Frames(120);
        // The effect must have run out first, so that the particles counted below can only come
        // from a restart.
        Assert.False(particles.IsPlaying);
        particles.Owner.SetActive(false);
        particles.Owner.SetActive(true);
        Assert.Equal(particles.Settings.BurstCount, particles.AliveCount);
        particles.Owner.SetActive(false);
        // Hiding clears the particles at once, without waiting for a frame or for their lifetime.
        Assert.Equal(0, particles.AliveCount);
        scene.Host.Frames(1);
        Assert.Equal(0, scene.Backend.ParticleCount);
    }

    [Fact]
    public void An_effect_that_waits_for_play_emits_nothing_until_then()
    {
        var (scene, particles) = Effect(ParticlePreset.Sparkle, playOnAwake: false);
        scene.Host.Frames(30);
        Assert.False(particles.IsPlaying);
        // Emit works on an effect that is not playing and adds exactly the number asked for while
        // the pool has room.
        particles.Emit(5);
        Assert.Equal(5, particles.AliveCount);
        particles.Emit(10_000);
        // With 5 alive, the request for 10,000 is cut to the room left in the pool.
        Assert.Equal(particles.Settings.MaxParticles, particles.AliveCount);
    }

    [Fact]
    public void Falling_rain_moves_down_and_fire_rises()
    {
        var (rainScene, rain) = Effect(ParticlePreset.Rain);
        var (fireScene, fire) = Effect(ParticlePreset.Fire);
        // The emitter is raised before the first frame, so 20 is the height the drops are measured
        // against; the fire's emitter stays at 0.
        rain.Transform.Position = new Vector3(0f, 20f, 0f);
        rainScene.Host.Frames(30);
        fireScene.Host.Frames(30);
        Assert.True(AverageHeight(rain) < 20f);
        Assert.True(AverageHeight(fire) > 0.3f);
    }

    private static float AverageHeight(ParticleSystem particles)
    {
        var sum = 0f;
        foreach (var p in particles.Instances) sum += p.Position.Y;
        // Dividing by AliveCount needs Instances to hold just the living particles. With none
        // alive the result is NaN, which fails either comparison above.
        return sum / particles.AliveCount;
    }
}
