/*
 * Builds a one-card screen that shows a level's number, with a button to the menu and a music
 * switch. BuildCity passes the title, the chosen level and the colour to Build, which lays out the
 * card and then hands it to BuildAudio. The level is read once, while the scene is being built.
 * The switch is two buttons in one place, whose click handlers keep one of them active at a time.
 */
using System.Globalization;
using System.Numerics;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.Sounds;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

/// <summary>
/// Stands in for a level scene until its levels are built: names the level chosen in the menu, plays its music at
/// the saved volumes with a music on/off button, and leads home.
/// </summary>
internal static class LevelPlaceholderScene
{
    public static void BuildCity(GameHost host) => Build(host, "CITY LEVEL", Mainmenu.levelNo2, MenuStyle.Teal);

    private static void Build(GameHost host, string mode, int level, UiColor color)
    {
        var canvas = UiFactory.CreateCanvas(host, "LevelCanvas").Owner;
        UiFactory.CreatePanel(host, "background", canvas, UiColor.White, FrontendArt.MenuBackdrop);
        var card = Card(host, "levelinfo", canvas, UiPlace.Centered(new Vector2(1000, 560))).Owner;
        Label(host, "levelmode", card, mode, MenuStyle.Heading, UiPlace.Top(new Vector2(0, -90), new Vector2(900, 70)), color, bold: true);
        // The chosen level counts from zero, so 0 is shown as 1 and 9 as 10.
        Label(host, "levelnumber", card, (level + 1).ToString(CultureInfo.InvariantCulture), 180, UiPlace.Center(new Vector2(0, 20), new Vector2(600, 200)), bold: true);
        var home = Button(host, "homebtn", card, "MENU", UiPlace.Bottom(new Vector2(0, 90), new Vector2(320, 100)),
            MenuStyle.Blue, Pictures.Icon(UiIcon.Arrow), iconTurn: 180);
        home.OnClick.Add(() => host.LoadScene(GameScenes.Mainmenu));
        BuildAudio(host, card);
    }

    private static void BuildAudio(GameHost host, SceneObject card)
    {
        var set = host.CreateObject("AudioSystemSet").AddComponent<AudioSystemSet>();
        set.MusicClip = SceneSounds.Source(host, "MusicClip", GameClips.MusicCalm, loop: true);
        set.SoundClip = SceneSounds.Source(host, "SoundClip", GameClips.UiClick, loop: false);
        set.MusicsClipS = [set.MusicClip];
        set.SoundClipS = [set.SoundClip];
        var on = IconButton(host, "musiconbtn", card, Pictures.Icon(UiIcon.Speaker), UiPlace.TopRight(new Vector2(-70, -70), new Vector2(90, 90)), MenuStyle.Teal);
        var off = MusicOffButton.Create(host, card, UiPlace.TopRight(new Vector2(-70, -70), new Vector2(90, 90)));
        set.musiconbtn = on.Owner;
        set.musicoffbtn = off.Owner;
        // Both buttons share one position, so the off button starts hidden and the pair begins in
        // the "music on" state.
        off.Owner.SetActive(false);
        var (music, click) = (set.MusicClip, set.SoundClip);
        // The click has a source of its own, so pausing the music in the next handler does not cut
        // it short.
        on.OnClick.Add(() => click.PlayOneShot(click.Clip));
        off.OnClick.Add(() => click.PlayOneShot(click.Clip));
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
            // UnPause continues a track the other button paused; Play covers one that is not in
            // the paused state.
            if (music.IsPaused) music.UnPause();
            else music.Play();
            off.Owner.SetActive(false);
            on.Owner.SetActive(true);
        });
    }
}
