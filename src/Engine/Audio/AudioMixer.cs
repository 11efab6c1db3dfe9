using SkyLance.Engine.Core;

namespace SkyLance.Engine.Audio;

/// <summary>
/// The host's audio: it hands backend voices to playing <see cref="AudioSource"/>s, keeps their playback time on
/// real seconds, ends clips that ran out, and scales every voice by the host's <see cref="GameHost.MasterVolume"/>.
/// Add it once per host and dispose it when the game ends. No allocation per frame: voices and the playing
/// list are sized up front; a frame costs one pass over the playing sources and one over the voices.
/// </summary>
public sealed partial class AudioMixer : IHostModule, IDisposable
{
    public const int DefaultVoiceCount = 32;
    public const int DefaultOneShotVoices = 8;

    private readonly IAudioBackend _backend;
    private readonly Voice[] _voices;
    private readonly List<AudioSource> _playing = new(DefaultVoiceCount);
    private readonly int _oneShotLimit;
    private bool _opened;
    private bool _closed;
    private long _starts;

    /// <param name="backend">Where the sound goes; <see cref="NullAudioBackend"/> for none.</param>
    /// <param name="oneShotVoices">How many one-shots may sound at once (at most the backend's voices).</param>
    public AudioMixer(IAudioBackend backend, int oneShotVoices = DefaultOneShotVoices)
    {
        _backend = backend;
        _voices = new Voice[backend.VoiceCount];
        _oneShotLimit = Math.Clamp(oneShotVoices, 1, _voices.Length);
    }

    public IAudioBackend Backend => _backend;

    /// <summary>Sources whose clip is playing or paused.</summary>
    public int PlayingSourceCount => _playing.Count;

    /// <summary>Backend voices in use now (clips and one-shots).</summary>
    public int VoicesInUse
    {
        get
        {
            var count = 0;
            foreach (ref readonly var voice in _voices.AsSpan()) if (voice.InUse) count++;
            return count;
        }
    }

    /// <summary>First in the frame: opens the backend once, then moves every sound on by the frame's real seconds.</summary>
    public void BeginFrame(GameHost host)
    {
        EnsureOpen(host);
        var seconds = host.Time.UnscaledDeltaTime;
        AdvanceClips(seconds);
        AdvanceOneShots(seconds);
    }

    /// <summary>After the frame's game code: gives waiting sources a voice, sends changed volumes and pitches, updates the backend.</summary>
    public void EndFrame(GameHost host)
    {
        if (_closed) return;
        AssignWaitingSources();
        SendLevels(host.MasterVolume);
        _backend.Update();
    }

    /// <summary>
    /// Opens the backend before the first thing it is told, which is not always in a frame: the first scene of a
    /// run is built before any frame, and a device that is not open yet drops the starts of its play-on-awake sources.
    /// </summary>
    private void EnsureOpen(GameHost host)
    {
        if (_opened || _closed) return;
        _opened = true;
        _backend.Open(host.Log);
    }

    /// <summary>Closes the backend; sources keep their bookkeeping but make no sound.</summary>
    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        if (_opened) _backend.Close();
    }

    private void AdvanceClips(float seconds)
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var source = _playing[i];
            if (source.IsPaused || source.Clip is not { } clip) continue;
            source.Position += seconds * source.Pitch;
            if (source.Position < clip.Length) continue;
            if (source.Loop)
            {
                source.Position %= clip.Length;
                continue;
            }
            ReleaseVoice(source.Voice);
            source.Voice = -1;
            RemovePlaying(source);
            source.ClipEnded();
        }
    }

    private void SendLevels(float master)
    {
        for (var i = 0; i < _voices.Length; i++)
        {
            ref var voice = ref _voices[i];
            if (!voice.InUse) continue;
            var source = voice.Source!;
            var volume = source.Mute ? 0f : Math.Min(1f, source.Volume * voice.Scale) * master;
            if (volume != voice.SentVolume)
            {
                voice.SentVolume = volume;
                _backend.SetVolume(i, volume);
            }
            if (source.Pitch != voice.SentPitch)
            {
                voice.SentPitch = source.Pitch;
                _backend.SetPitch(i, source.Pitch);
            }
        }
    }
}
