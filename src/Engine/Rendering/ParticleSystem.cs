using SkyLance.Engine.Core;

namespace SkyLance.Engine.Rendering;

/// <summary>
/// A particle effect simulated on the CPU in a fixed pool (no allocation while it runs). The render system
/// steps it in its end-of-frame hook with the frame's game time, so it freezes when time is held, and draws
/// its live particles as camera-facing quads. Activating its object restarts it when <see cref="PlayOnAwake"/> is set.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    private ParticlePreset _preset = ParticlePreset.Sparkle;

    public ParticleSystem()
    {
        Settings = ParticlePresets.Create(_preset);
    }

    /// <summary>Setting a preset replaces <see cref="Settings"/> with that preset's fresh values.</summary>
    public ParticlePreset Preset
    {
        get => _preset;
        set
        {
            _preset = value;
            Settings = ParticlePresets.Create(value);
        }
    }

    public ParticleSettings Settings { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second while emitting (a shortcut to <see cref="ParticleSettings.EmissionRate"/>).</summary>
    public float EmissionRate
    {
        get => Settings.EmissionRate;
        set => Settings.EmissionRate = value;
    }

    /// <summary>True while emitting or while particles emitted earlier are still alive.</summary>
    public bool IsPlaying => IsEmitting || AliveCount > 0;

    public bool IsEmitting { get; private set; }

    public int AliveCount { get; private set; }

    /// <summary>Starts emitting (and fires the burst of <see cref="ParticleSettings.BurstCount"/>); restarts a running system's clock.</summary>
    public void Play()
    {
        EnsurePool();
        IsEmitting = true;
        _elapsed = 0f;
        _emitCarry = 0f;
        if (Settings.BurstCount > 0) Emit(Settings.BurstCount);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes them at once.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) AliveCount = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles now, as many as the pool has room for.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        var free = _particles.Length - AliveCount;
        for (var i = 0; i < count && i < free; i++) Spawn();
    }

    protected internal override void OnActivated()
    {
        EnsurePool();
        _random = (uint)((Owner.Id + 1) * 2654435761L) | 1u;
        AliveCount = 0;
        if (PlayOnAwake) Play();
        RenderSystem.Find(Host)?.Add(this);
    }

    protected internal override void OnDeactivated()
    {
        IsEmitting = false;
        AliveCount = 0;
        RenderSystem.Find(Host)?.Remove(this);
    }
}
