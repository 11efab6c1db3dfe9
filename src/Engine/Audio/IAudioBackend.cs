using SkyLance.Engine.Device;

namespace SkyLance.Engine.Audio;

/// <summary>
/// The sound output behind <see cref="AudioMixer"/>: a fixed set of numbered voices, each playing at most
/// one clip. The mixer decides which source gets which voice and keeps all playback bookkeeping itself, so
/// a backend only makes sound; one with no device may ignore every call. Calls arrive on the frame thread:
/// start, stop and pause from game code during the frame, volume and pitch in the mixer's end-of-frame pass,
/// then <see cref="Update"/>.
/// </summary>
public interface IAudioBackend
{
    /// <summary>How many clips can sound at once; fixed for the backend's life.</summary>
    int VoiceCount { get; }

    /// <summary>Opens the output once, before any other call. A backend that finds no device logs it once and stays silent.</summary>
    void Open(ILog log);

    /// <summary>
    /// Plays <paramref name="clip"/> on <paramref name="voice"/> from <paramref name="position"/> seconds, replacing whatever the
    /// voice played. A voice keeps its volume and pitch across starts; the mixer sends both just before the start.
    /// </summary>
    void Start(int voice, AudioClip clip, double position, bool loop);

    /// <summary>Silences the voice at once. A voice whose clip ran to its end needs no stop.</summary>
    void Stop(int voice);

    void SetPaused(int voice, bool paused);

    void SetLooping(int voice, bool loop);

    /// <summary>Output gain 0..1, already scaled by the source volume and the master volume. Sent only when it changes.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Playback speed (1 = as recorded). Sent only when it changes.</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>Once per frame, after the frame's changes: feed streams, retire finished voices.</summary>
    void Update();

    /// <summary>Releases the device and everything built from clips.</summary>
    void Close();
}
