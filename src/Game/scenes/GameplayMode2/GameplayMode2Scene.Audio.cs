using System.Numerics;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.Sounds;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

internal sealed partial class GameplayMode2Scene
{
    /// <summary>
    /// The level's music and engine hum at the saved volumes, and the music button in its two looks: on, and off
    /// (crossed out) when the saved music volume is 0. Either look switches the music the other way.
    /// </summary>
    private void BuildMusic(SceneObject plate)
    {
        var set = _host.CreateObject("AudioSystemSet").AddComponent<AudioSystemSet>();
        set.MusicClip = SceneSounds.Source(_host, "MusicClip", GameClips.MusicFlight, loop: true);
        set.SoundClip = SceneSounds.Source(_host, "SoundClip", GameClips.EngineHum, loop: true);
        set.MusicsClipS = [set.MusicClip];
        set.SoundClipS = [set.SoundClip];
        var on = IconButton(_host, "musiconbtn", plate, Pictures.Icon(UiIcon.Speaker), UiPlace.Centered(new Vector2(90, 90)), MenuStyle.Teal);
        var off = MusicOffButton.Create(_host, plate, UiPlace.Centered(new Vector2(90, 90)));
        set.musiconbtn = on.Owner;
        set.musicoffbtn = off.Owner;
        off.Owner.SetActive(false);
        var music = set.MusicClip;
        on.OnClick.Add(() =>
        {
            music.Pause();
            on.Owner.SetActive(false);
            off.Owner.SetActive(true);
        });
        // As the mission music button does: music switched back on plays at full volume, even after a saved 0.
        off.OnClick.Add(() =>
        {
            music.Volume = 1;
            if (music.IsPaused) music.UnPause();
            else music.Play();
            off.Owner.SetActive(false);
            on.Owner.SetActive(true);
        });
    }
}
