using SkyLance.Engine.Device;

namespace SkyLance.Engine.Audio;

/// <summary>Makes no sound: for headless runs and tests. The mixer's bookkeeping (playing, ends, volumes) is unchanged.</summary>
public sealed class NullAudioBackend(int voiceCount = AudioMixer.DefaultVoiceCount) : IAudioBackend
{
    public int VoiceCount { get; } = voiceCount > 0 ? voiceCount : throw new ArgumentOutOfRangeException(nameof(voiceCount));

    public void Open(ILog log) { }
    public void Start(int voice, AudioClip clip, double position, bool loop) { }
    public void Stop(int voice) { }
    public void SetPaused(int voice, bool paused) { }
    public void SetLooping(int voice, bool loop) { }
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
    public void Update() { }
    public void Close() { }
}
