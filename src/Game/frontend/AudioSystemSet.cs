using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Game.State;

namespace SkyLance.Game.Frontend;

/// <summary>
/// Put in a scene by its author: when it starts, plays the scene's sources at the saved volumes and shows the music
/// off button instead of the on button when the music slider of the last <see cref="AudioSystem"/> stands at 0.
/// </summary>
public sealed class AudioSystemSet : Behaviour
{
    public AudioSource MusicClip = null!;
    public AudioSource SoundClip = null!;

    /// <summary>Apply the saved sound volume to <see cref="SoundClipS"/>; also set when the sound slider reads 0.</summary>
    public bool All_Sounds;

    /// <summary>Apply the saved music volume to <see cref="MusicsClipS"/>; also set when the music slider reads 0.</summary>
    public bool All_Misics;

    public List<AudioSource> SoundClipS = new();
    public List<AudioSource> MusicsClipS = new();
    public SceneObject musiconbtn = null!;
    public SceneObject musicoffbtn = null!;

    /// <summary>The list entry that gets the saved volume while the others are silenced.</summary>
    public int i;

    protected override void Start()
    {
        // A run that opened straight in a level has no sliders to read, so its scene keeps its own mix.
        var sliders = AudioSystem.intcee;
        if (sliders == null) return;
        if (sliders.Music.Value == 0)
        {
            musicoffbtn.SetActive(true);
            musiconbtn.SetActive(false);
            All_Misics = true;
        }
        if (sliders.Sound.Value == 0) All_Sounds = true;
        var music = Saved(SavedKeys.Music00, SavedKeys.Music, SavedKeys.MusicDefault);
        var sound = Saved(SavedKeys.Sound00, SavedKeys.Sound, SavedKeys.SoundDefault);
        if (All_Misics && music.HasValue) SilenceAllBut(MusicsClipS, music.Value);
        if (All_Sounds && sound.HasValue) SilenceAllBut(SoundClipS, sound.Value);
        if (music.HasValue) MusicClip.Volume = music.Value;
        if (sound.HasValue) SoundClip.Volume = sound.Value;
    }

    /// <summary>The saved volume, or none when its marker is anything but exactly 1.</summary>
    private float? Saved(string marker, string key, float fallback) =>
        Store.ReadFloat(marker, 0f) == SavedKeys.VolumeSavedValue ? Store.ReadFloat(key, fallback) : null;

    private void SilenceAllBut(List<AudioSource> sources, float volume)
    {
        foreach (var source in sources) source.Volume = 0;
        sources[i].Volume = volume;
    }
}
