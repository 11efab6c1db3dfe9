using SkyLance.Engine.Audio;
using SkyLance.Engine.Device;

namespace SkyLance.Engine.Tests.Audio;

/// <summary>
/// A backend that remembers what each voice was told and every call in order. Like a real device it hears
/// nothing before it is opened: such calls are dropped, so a mixer that calls too early leaves the voice silent.
/// </summary>
internal sealed class RecordingAudioBackend(int voiceCount = 8) : IAudioBackend
{
    public sealed class VoiceState
    {
        public AudioClip? Clip;
        public bool Sounding;
        public bool Paused;
        public bool Loop;
        public double StartPosition;
        public float Volume = 1f;
        public float Pitch = 1f;
    }

    public VoiceState[] Voices { get; } = Enumerable.Range(0, voiceCount).Select(_ => new VoiceState()).ToArray();

    public List<string> Calls { get; } = new();

    public int OpenCount { get; private set; }
    public int UpdateCount { get; private set; }
    public bool Closed { get; private set; }

    public int VoiceCount => Voices.Length;

    /// <summary>Voices that were started and not stopped (a finished clip is not stopped by the mixer).</summary>
    public IEnumerable<VoiceState> Started => Voices.Where(v => v.Sounding);

    public void Open(ILog log) => OpenCount++;

    public void Start(int voice, AudioClip clip, double position, bool loop)
    {
        if (OpenCount == 0) return;
        Calls.Add($"start {voice} {clip.Name}");
        var state = Voices[voice];
        (state.Clip, state.Sounding, state.Paused, state.Loop, state.StartPosition) = (clip, true, false, loop, position);
    }

    public void Stop(int voice)
    {
        if (OpenCount == 0) return;
        Calls.Add($"stop {voice}");
        Voices[voice].Sounding = false;
    }

    public void SetPaused(int voice, bool paused)
    {
        if (OpenCount > 0) Voices[voice].Paused = paused;
    }

    public void SetLooping(int voice, bool loop)
    {
        if (OpenCount > 0) Voices[voice].Loop = loop;
    }

    public void SetVolume(int voice, float volume)
    {
        if (OpenCount > 0) Voices[voice].Volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (OpenCount > 0) Voices[voice].Pitch = pitch;
    }

    public void Update() => UpdateCount++;

    public void Close() => Closed = true;
}
