using SkyLance.Engine.Core;

namespace SkyLance.Engine.Audio;

/// <summary>
/// Plays a clip from a scene object through the host's <see cref="AudioMixer"/>. Playback runs on real time
/// (it goes on while the time scale is 0) at <see cref="Pitch"/> speed; a non-looping clip stops by itself when
/// its length has played. A source whose object is deactivated or destroyed stops, one-shots included. Without an
/// <see cref="AudioMixer"/> on the host a source keeps its flags but its playback time never advances.
/// </summary>
public sealed partial class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private AudioMixer? _mixer;

    /// <summary>The clip <see cref="Play"/> plays. Assigning a different clip stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            if (IsPlayingClip) StopClip();
            _clip = value;
        }
    }

    /// <summary>Source loudness 0..1; the sound heard is this times the host's master volume. Applied at the end of the frame.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Playback speed, 1 as recorded; also how fast <see cref="Time"/> moves. Kept within 0.05..4.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, MinimumPitch, MaximumPitch) : 1f;
    }

    public const float MinimumPitch = 0.05f;
    public const float MaximumPitch = 4f;

    /// <summary>Whether <see cref="Clip"/> starts over when it ends; may change while it plays.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value) return;
            _loop = value;
            if (IsPlayingClip) _mixer?.LoopChanged(this);
        }
    }

    /// <summary>Start <see cref="Clip"/> every time the source becomes live (object activated or created active).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Silences the source without stopping it: time runs on and <see cref="IsPlaying"/> stays true.</summary>
    public bool Mute { get; set; }

    /// <summary>True while the clip or any one-shot of this source is sounding (not while paused).</summary>
    public bool IsPlaying => (IsPlayingClip && !IsPaused) || OneShotsPlaying > 0;

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into <see cref="Clip"/>. Setting it jumps there (clamped into the clip); it is kept while stopped and reset by <see cref="Play"/>.</summary>
    public float Time
    {
        get => (float)Position;
        set
        {
            if (_clip == null) return;
            Position = float.IsFinite(value) ? Math.Clamp(value, 0, Math.Max(0, _clip.Length - 1f / _clip.SampleRate)) : 0;
            if (IsPlayingClip) _mixer?.Seek(this);
        }
    }

    /// <summary>How many one-shots of this source are sounding now.</summary>
    public int OneShotsPlaying { get; internal set; }

    internal bool IsPlayingClip { get; private set; }
    internal double Position { get; set; }

    /// <summary>The backend voice playing the clip, or -1 (stopped, or waiting for a free voice).</summary>
    internal int Voice { get; set; } = -1;

    /// <summary>Index in the mixer's list of playing sources, or -1.</summary>
    internal int PlayingSlot { get; set; } = -1;

    private bool CanPlay => IsAlive && Owner.ActiveInHierarchy;

    private AudioMixer? Audio => _mixer ??= Host.GetModule<AudioMixer>();
}
