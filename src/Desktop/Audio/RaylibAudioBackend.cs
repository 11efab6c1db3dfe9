using Raylib_cs;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Audio.Synthesis;
using SkyLance.Engine.Device;

namespace SkyLance.Desktop.Audio;

/// <summary>
/// Sound through raylib: one audio stream per voice, fed from the clip's samples every frame, so loops are
/// sample-exact and any clip can play on any voice without building a sound per clip. When
/// <see cref="Raylib.InitAudioDevice"/> finds no device the backend logs that once and ignores every call
/// after, and the game runs silent. Needs no window.
/// </summary>
public sealed unsafe partial class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Rate of every stream; clips at other rates are played faster or slower through the stream's pitch.</summary>
    public const int StreamRate = SampleBuffer.Rate;

    /// <summary>
    /// Frames per stream half-buffer: 2048 at 22.05 kHz is 93 ms, long enough to ride out a slow frame,
    /// since streams are only fed once per frame.
    /// </summary>
    public const int ChunkFrames = 2048;

    private readonly StreamVoice[] _voices;
    private readonly float[] _chunk = new float[ChunkFrames];
    private bool _deviceOpened;

    public RaylibAudioBackend(int voiceCount = AudioMixer.DefaultVoiceCount)
    {
        if (voiceCount <= 0) throw new ArgumentOutOfRangeException(nameof(voiceCount));
        _voices = new StreamVoice[voiceCount];
        for (var i = 0; i < voiceCount; i++) _voices[i].Pitch = 1f;
    }

    public int VoiceCount => _voices.Length;

    /// <summary>False until <see cref="Open"/> found a device and built the streams; while false nothing reaches raylib.</summary>
    public bool IsAudible { get; private set; }

    /// <summary>Whether the voice's stream is still being fed (false once a clip's last samples have played).</summary>
    internal bool IsFeeding(int voice) => _voices[voice].Active;

    public void Open(ILog log)
    {
        if (_deviceOpened) return;
        _deviceOpened = true;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Write("audio: no audio device; the game runs silent");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        for (var i = 0; i < _voices.Length; i++)
        {
            _voices[i].Stream = Raylib.LoadAudioStream(StreamRate, 32, 1);
            if (Raylib.IsAudioStreamValid(_voices[i].Stream)) continue;
            log.Write($"audio: could not create audio stream {i}; the game runs silent");
            UnloadStreams(i);
            return;
        }
        IsAudible = true;
    }

    public void Start(int voice, AudioClip clip, double position, bool loop)
    {
        if (!IsAudible) return;
        ref var v = ref _voices[voice];
        // A paused stream ignores a stop, and its old half-buffers would play first.
        Raylib.ResumeAudioStream(v.Stream);
        Raylib.StopAudioStream(v.Stream);
        v.Clip = clip;
        v.Cursor = Math.Clamp((int)(position * clip.SampleRate), 0, clip.SampleCount - 1);
        v.Loop = loop;
        v.Active = true;
        v.Paused = false;
        v.SilentChunks = 0;
        Raylib.SetAudioStreamPitch(v.Stream, v.Pitch * clip.SampleRate / StreamRate);
        Feed(ref v);
        Raylib.PlayAudioStream(v.Stream);
    }

    public void Stop(int voice)
    {
        if (!IsAudible) return;
        ref var v = ref _voices[voice];
        Raylib.ResumeAudioStream(v.Stream);
        Raylib.StopAudioStream(v.Stream);
        v.Active = false;
        v.Clip = null;
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!IsAudible) return;
        ref var v = ref _voices[voice];
        v.Paused = paused;
        if (paused) Raylib.PauseAudioStream(v.Stream);
        else Raylib.ResumeAudioStream(v.Stream);
    }

    public void SetLooping(int voice, bool loop) => _voices[voice].Loop = loop;

    public void SetVolume(int voice, float volume)
    {
        if (IsAudible) Raylib.SetAudioStreamVolume(_voices[voice].Stream, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        ref var v = ref _voices[voice];
        v.Pitch = pitch;
        if (IsAudible && v.Clip != null) Raylib.SetAudioStreamPitch(v.Stream, pitch * v.Clip.SampleRate / StreamRate);
    }

    /// <summary>Refills every stream whose half-buffer has played; a few raylib calls per playing voice.</summary>
    public void Update()
    {
        if (!IsAudible) return;
        for (var i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (v.Active && !v.Paused) Feed(ref v);
        }
    }

    public void Close()
    {
        if (!_deviceOpened) return;
        _deviceOpened = false;
        if (IsAudible) UnloadStreams(_voices.Length);
        IsAudible = false;
        Raylib.CloseAudioDevice();
    }

    private void UnloadStreams(int count)
    {
        for (var i = 0; i < count; i++) Raylib.UnloadAudioStream(_voices[i].Stream);
    }
}
