using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.State;

namespace SkyLance.Game.Frontend;

/// <summary>
/// Owns the music and sound sliders of the settings panel: puts the saved volumes on them when it starts, and while
/// a slider's control has selected it, saves that slider's value every frame and plays its source at that volume.
/// </summary>
public sealed class AudioSystem : Behaviour
{
    /// <summary>The one that started last in the run; level scenes read its sliders after its scene has gone.</summary>
    public static AudioSystem? intcee
    {
        get => GameStatics.Current.AudioSettings;
        set => GameStatics.Current.AudioSettings = value;
    }

    public float volumessss;
    public Slider Music = null!;
    public Slider Sound = null!;
    public AudioSource MusicClip = null!;
    public AudioSource SoundClip = null!;

    /// <summary>The selected slider: 1 music, 2 sound, anything else none.</summary>
    public int S;

    public void Button(int i) => S = i;

    protected override void Start()
    {
        intcee = this;
        if (IsSaved(SavedKeys.Music00)) Music.Value = Store.ReadFloat(SavedKeys.Music, SavedKeys.MusicDefault);
        if (IsSaved(SavedKeys.Sound00)) Sound.Value = Store.ReadFloat(SavedKeys.Sound, SavedKeys.SoundDefault);
        // Full volume rather than the slider's value: a scene's AudioSystemSet is what applies the saved level.
        if (Music.Value == 0) MusicClip.Volume = 0;
        else if (Music.Value > 0) MusicClip.Volume = 1;
    }

    protected override void Update()
    {
        if (S == 1)
        {
            volumessss = Music.Value;
            Store.WriteFloat(SavedKeys.Music, volumessss);
            Store.WriteFloat(SavedKeys.Music00, SavedKeys.VolumeSavedValue);
            MusicClip.Volume = volumessss;
        }
        if (S == 2)
        {
            volumessss = Sound.Value;
            Store.WriteFloat(SavedKeys.Sound, volumessss);
            Store.WriteFloat(SavedKeys.Sound00, SavedKeys.VolumeSavedValue);
            SoundClip.Volume = volumessss;
        }
    }

    private bool IsSaved(string marker) => Store.ReadFloat(marker, 0f) == SavedKeys.VolumeSavedValue;
}
