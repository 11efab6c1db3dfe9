/*
 * Gives a limited set of backend voices to the sources that play, and keeps two records in step:
 * the voice slots, and the playing list whose places the sources remember. A source stays in that
 * list even when it has no voice; the mixer then moves its position on silently until the
 * end-of-frame pass finds it one. Taking a voice only picks an index, so the caller must start it
 * to mark it used. After the mixer closes, the bookkeeping goes on but the backend is no longer
 * told.
 */
namespace SkyLance.Engine.Audio;

public sealed partial class AudioMixer
{
    /// <summary>What one backend voice is doing: a source's clip, or a one-shot of that source.</summary>
    private struct Voice
    {
        public AudioSource? Source;
        public bool IsOneShot;
        public AudioClip? OneShotClip;
        public double OneShotPosition;
        public float Scale;
        public float SentVolume;
        public float SentPitch;
        /// <summary>
        /// Grows with each start, so the lowest value among the one-shots marks the oldest.
        /// </summary>
        public long StartOrder;

        public readonly bool InUse => Source != null;
    }

    internal void StartClip(AudioSource source)
    {
        if (source.PlayingSlot < 0)
        {
            source.PlayingSlot = _playing.Count;
            _playing.Add(source);
        }
        if (source.Voice < 0) source.Voice = TakeVoice(forOneShot: false);
        if (source.Voice >= 0) StartVoice(source.Voice, source, source.Clip!, source.Position, source.Loop, scale: 1f);
    }

    internal void StopClip(AudioSource source)
    {
        if (source.Voice >= 0)
        {
            if (!_closed) _backend.Stop(source.Voice);
            ReleaseVoice(source.Voice);
            source.Voice = -1;
        }
        RemovePlaying(source);
    }

    internal void PauseChanged(AudioSource source)
    {
        if (source.Voice >= 0 && !_closed) _backend.SetPaused(source.Voice, source.IsPaused);
    }

    internal void LoopChanged(AudioSource source)
    {
        if (source.Voice >= 0 && !_closed) _backend.SetLooping(source.Voice, source.Loop);
    }

    internal void Seek(AudioSource source)
    {
        // A waiting source needs nothing here: its position is read when it gets a voice.
        if (source.Voice < 0) return;
        StartVoice(source.Voice, source, source.Clip!, source.Position, source.Loop, scale: 1f);
        if (source.IsPaused && !_closed) _backend.SetPaused(source.Voice, true);
    }

    /// <summary>Sources that found every voice taken play on silently in the bookkeeping and get the next free voice, from where they are.</summary>
    private void AssignWaitingSources()
    {
        for (var i = 0; i < _playing.Count; i++)
        {
            var source = _playing[i];
            if (source.Voice >= 0) continue;
            var voice = TakeVoice(forOneShot: false);
            // With no free voice and no one-shot to cut, the sources after this one would fail
            // too.
            if (voice < 0) return;
            source.Voice = voice;
            StartVoice(voice, source, source.Clip!, source.Position, source.Loop, scale: 1f);
            if (source.IsPaused) _backend.SetPaused(voice, true);
        }
    }

    /// <summary>A free voice; failing that, the oldest one-shot's (one-shots are short and may be cut). -1 when none can be had.</summary>
    private int TakeVoice(bool forOneShot)
    {
        var free = -1;
        var oldest = -1;
        var oneShots = 0;
        for (var i = 0; i < _voices.Length; i++)
        {
            ref readonly var voice = ref _voices[i];
            if (!voice.InUse)
            {
                if (free < 0) free = i;
                continue;
            }
            if (!voice.IsOneShot) continue;
            oneShots++;
            if (oldest < 0 || voice.StartOrder < _voices[oldest].StartOrder) oldest = i;
        }
        // The limit binds only one-shots: with 8 allowed and 8 sounding, a ninth replaces the
        // oldest even if voices are free, while a clip takes the free one.
        if (free >= 0 && !(forOneShot && oneShots >= _oneShotLimit)) return free;
        if (oldest >= 0) StealOneShot(oldest);
        return oldest;
    }

    private void StartVoice(int index, AudioSource source, AudioClip clip, double position, bool loop, float scale)
    {
        ref var voice = ref _voices[index];
        voice.Source = source;
        voice.Scale = scale;
        voice.StartOrder = ++_starts;
        // Must match the formula in SendLevels, which sends only differences. The cap comes before
        // the master: volume 0.8 at scale 2 gives 1, and a master of 0.5 makes it 0.5.
        voice.SentVolume = source.Mute ? 0f : Math.Min(1f, source.Volume * scale) * source.Host.MasterVolume;
        voice.SentPitch = source.Pitch;
        if (_closed) return;
        EnsureOpen(source.Host);
        _backend.SetVolume(index, voice.SentVolume);
        _backend.SetPitch(index, voice.SentPitch);
        _backend.Start(index, clip, position, loop);
    }

    private void ReleaseVoice(int index)
    {
        // Accepts -1, which AdvanceClips passes when a clip ends without a voice.
        if (index >= 0) _voices[index] = default;
    }

    private void RemovePlaying(AudioSource source)
    {
        var slot = source.PlayingSlot;
        if (slot < 0) return;
        var last = _playing.Count - 1;
        if (slot != last)
        {
            // The last source fills the gap, so order is not kept; AdvanceClips walks backwards
            // and has already visited it.
            _playing[slot] = _playing[last];
            _playing[slot].PlayingSlot = slot;
        }
        _playing.RemoveAt(last);
        source.PlayingSlot = -1;
    }
}
