namespace SkyLance.Engine.Audio;

public sealed partial class AudioSource
{
    /// <summary>Plays <see cref="Clip"/> from its start, restarting it if it was playing. Ignored on an inactive object or with no clip.</summary>
    public void Play()
    {
        if (!CanPlay || _clip == null) return;
        Position = 0;
        IsPaused = false;
        IsPlayingClip = true;
        Audio?.StartClip(this);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        StopClip();
        _mixer?.StopOneShots(this);
    }

    /// <summary>Holds the clip where it is; <see cref="UnPause"/> goes on from there. One-shots are not paused.</summary>
    public void Pause()
    {
        if (!IsPlayingClip || IsPaused) return;
        IsPaused = true;
        _mixer?.PauseChanged(this);
    }

    public void UnPause()
    {
        if (!IsPaused) return;
        IsPaused = false;
        _mixer?.PauseChanged(this);
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once over whatever this source plays, at <see cref="Volume"/> × <paramref name="volumeScale"/>.
    /// One-shots share a small pool of voices; when it is full the oldest one-shot is cut off.
    /// </summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay || clip == null) return;
        Audio?.PlayOneShot(this, clip, float.IsFinite(volumeScale) ? Math.Max(0, volumeScale) : 0);
    }

    protected internal override void OnActivated()
    {
        if (PlayOnAwake && _clip != null) Play();
    }

    protected internal override void OnDeactivated() => Stop();

    private void StopClip()
    {
        if (!IsPlayingClip) return;
        IsPlayingClip = false;
        IsPaused = false;
        _mixer?.StopClip(this);
    }

    /// <summary>The clip ran to its end: the mixer has already released its voice.</summary>
    internal void ClipEnded()
    {
        IsPlayingClip = false;
        IsPaused = false;
        Position = 0;
    }
}
