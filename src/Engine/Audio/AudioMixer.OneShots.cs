/*
 * Plays one-shots on the mixer's voices: PlayOneShot takes a voice and starts the clip,
 * AdvanceOneShots ages it by real seconds, and finished, stopped or stolen one-shots all leave
 * through EndOneShot, which keeps the source's OneShotsPlaying count right.
 */
namespace SkyLance.Engine.Audio;

public sealed partial class AudioMixer
{
    internal void PlayOneShot(AudioSource source, AudioClip clip, float scale)
    {
        var index = TakeVoice(forOneShot: true);
        if (index < 0) return;
        ref var voice = ref _voices[index];
        voice.IsOneShot = true;
        voice.OneShotClip = clip;
        voice.OneShotPosition = 0;
        source.OneShotsPlaying++;
        StartVoice(index, source, clip, 0, loop: false, scale);
    }

    internal void StopOneShots(AudioSource source)
    {
        if (source.OneShotsPlaying == 0) return;
        for (var i = 0; i < _voices.Length; i++)
        {
            if (!_voices[i].IsOneShot || !ReferenceEquals(_voices[i].Source, source)) continue;
            if (!_closed) _backend.Stop(i);
            EndOneShot(i);
        }
    }

    private void StealOneShot(int index)
    {
        if (!_closed) _backend.Stop(index);
        EndOneShot(index);
    }

    private void AdvanceOneShots(float seconds)
    {
        for (var i = 0; i < _voices.Length; i++)
        {
            ref var voice = ref _voices[i];
            if (!voice.IsOneShot) continue;
            voice.OneShotPosition += seconds * voice.Source!.Pitch;
            // At pitch 2 a 0.5 s clip ends after 0.25 real seconds; it was started without
            // looping, so no Stop is sent.
            if (voice.OneShotPosition >= voice.OneShotClip!.Length) EndOneShot(i);
        }
    }

    private void EndOneShot(int index)
    {
        // The count drops first, because ReleaseVoice clears Source.
        _voices[index].Source!.OneShotsPlaying--;
        ReleaseVoice(index);
    }
}
