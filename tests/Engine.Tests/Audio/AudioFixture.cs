using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Audio;

/// <summary>A test host with an audio mixer over a recording backend, and helpers to make sources and clips.</summary>
internal sealed class AudioFixture
{
    public AudioFixture(int voices = 8, int oneShotVoices = AudioMixer.DefaultOneShotVoices)
    {
        Host = TestHost.Create();
        Backend = new RecordingAudioBackend(voices);
        Audio = new AudioMixer(Backend, oneShotVoices);
        Host.AddModule(Audio);
    }

    public GameHost Host { get; }
    public RecordingAudioBackend Backend { get; }
    public AudioMixer Audio { get; }

    /// <summary>A silent clip lasting <paramref name="seconds"/> at 1000 samples per second.</summary>
    public static AudioClip Clip(double seconds, string name = "tone") => new(name, new float[(int)Math.Round(seconds * 1000)], 1000);

    public AudioSource Source(AudioClip? clip = null, bool playOnAwake = false, bool loop = false, string name = "speaker")
    {
        var item = Host.CreateObject(name);
        var source = new AudioSource { Clip = clip, PlayOnAwake = playOnAwake, Loop = loop };
        return item.AddComponent(source);
    }
}
