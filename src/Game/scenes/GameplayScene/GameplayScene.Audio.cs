using System.Numerics;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

internal sealed partial class GameplayScene
{
    /// <summary>
    /// The music button in its two looks: on, and off (crossed out) when the saved music volume is 0. Either starts
    /// the flight music; the off look gives way to the on look once the level has music to start.
    /// </summary>
    private (SceneObject On, SceneObject Off) BuildMusicButtons(SceneObject plate)
    {
        var manager = _manager;
        var on = IconButton(_host, "musiconbtn", plate, Pictures.Icon(UiIcon.Speaker), UiPlace.Centered(new Vector2(90, 90)), MenuStyle.Teal);
        on.OnClick.Add(manager.musicon);
        var off = MusicOffButton.Create(_host, plate, UiPlace.Centered(new Vector2(90, 90)));
        off.OnClick.Add(manager.musicon);
        off.OnClick.Add(() =>
        {
            if (!manager.musicc[0].ActiveSelf) return;
            off.Owner.SetActive(false);
            on.Owner.SetActive(true);
        });
        return (on.Owner, Hidden(off.Owner));
    }

    /// <summary>
    /// The saved volumes over the level's sources: the opening music and the engine hum follow the sliders; at a
    /// slider's 0 every music source (or every sound loop and the pickup chime) is silenced as well.
    /// </summary>
    private void BuildAudioSet(MissionHud hud)
    {
        var manager = _manager;
        var set = _host.CreateObject("AudioSystemSet").AddComponent<AudioSystemSet>();
        set.MusicClip = SourceOf(manager.cutscenesound);
        set.SoundClip = SourceOf(manager.gamesound);
        set.MusicsClipS = [SourceOf(manager.musicc[0]), SourceOf(manager.cutscenesound), SourceOf(manager.cutscenesound7)];
        set.SoundClipS = [SourceOf(manager.gamesound), SourceOf(manager.rainvoice), hud.Sounds];
        set.musiconbtn = hud.MusicOn;
        set.musicoffbtn = hud.MusicOff;
    }

    private static AudioSource SourceOf(SceneObject holder) => holder.GetComponent<AudioSource>()!;
}
