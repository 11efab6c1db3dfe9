using System.Numerics;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.Sounds;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

// The dialogs over the menu, each on a dim backdrop that blocks the screen under it: settings, garage, profile,
// daily reward, the exit question and the no-internet notice, and the advertisement-loading panel.
internal static partial class MainmenuScene
{
    /// <summary>
    /// The menu controller must already carry its Profile component, because ProfilePanel fetches
    /// it from the controller's object and uses it without a null check.
    /// </summary>
    private static void BuildDialogs(GameHost host, SceneObject canvas, Mainmenu menu, MenuNavigator navigator)
    {
        // Settings also sets navigator.Controls while it runs, so this one call fills a field on
        // each of the two objects.
        menu.gamesetting = Settings(host, canvas, menu, navigator);
        navigator.Garage = Garage(host, canvas);
        menu.profilpanel = ProfilePanel(host, canvas, menu);
        menu.dailyreward = DailyReward(host, canvas);

        // No close name is passed, so the answer comes through YES or NO, and both go to handlers
        // on the menu controller.
        var (exit, exitCard) = Modal(host, "Exitpanel", canvas, "LEAVE SKYLANCE?", new Vector2(900, 460), closeName: null);
        Label(host, "exitquestion", exitCard, "Your progress is saved.", MenuStyle.Body, UiPlace.Center(new Vector2(0, 20), new Vector2(760, 60)), MenuStyle.Muted);
        Button(host, "exityes", exitCard, "YES", UiPlace.Bottom(new Vector2(-170, 90), new Vector2(280, 100)), MenuStyle.Red, Pictures.Icon(UiIcon.Check)).OnClick.Add(menu.yes);
        Button(host, "exitno", exitCard, "NO", UiPlace.Bottom(new Vector2(170, 90), new Vector2(280, 100)), MenuStyle.Green, Pictures.Icon(UiIcon.Cross)).OnClick.Add(menu.No);
        exit.SetActive(false);
        menu.Exitpanel = exit;

        // This notice has no buttons of its own: the close name given to Modal is its way out,
        // where the exit question has two answers instead.
        var (offline, offlineCard) = Modal(host, "nointernet", canvas, "NO INTERNET", new Vector2(900, 440), "nointernetclose");
        Label(host, "nointernettext", offlineCard, "No video is available right now. Check your connection and try again.", MenuStyle.Body,
            UiPlace.Center(new Vector2(0, -30), new Vector2(760, 160)), MenuStyle.Muted);
        offline.SetActive(false);
        menu.nointernet = offline;

        // The panel gets neither a close name nor a button, so nothing on it lets the player
        // dismiss it; the code that shows it through menu.adpnl has to hide it again.
        var (adPanel, adCard) = Modal(host, "adpnl", canvas, "ADVERTISEMENT", new Vector2(700, 320), closeName: null);
        Label(host, "adpnltext", adCard, "Loading...", MenuStyle.Body, UiPlace.Center(new Vector2(0, -20), new Vector2(600, 60)), MenuStyle.Muted);
        adPanel.SetActive(false);
        menu.adpnl = adPanel;
    }

    private static SceneObject Settings(GameHost host, SceneObject canvas, Mainmenu menu, MenuNavigator navigator)
    {
        var (root, card) = Modal(host, "gamesetting", canvas, "SETTINGS", new Vector2(1100, 760), "settingsclose");
        BuildAudio(host, card);
        var graphics = GraphicsPanel(host, canvas, menu);
        navigator.SettingsPages.Add(graphics);
        Button(host, "graphicsbtn", card, "GRAPHICS", UiPlace.Top(new Vector2(-200, -470), new Vector2(360, 90)), MenuStyle.Teal)
            .OnClick.Add(() => graphics.SetActive(true));
        navigator.Controls = ControlsPanel(host, canvas);
        Button(host, "controlsbtn", card, "CONTROLS", UiPlace.Top(new Vector2(200, -470), new Vector2(360, 90)), MenuStyle.Teal)
            .OnClick.Add(() => navigator.Controls.Owner.SetActive(true));
        var ghosts = Button(host, "ghostsbtn", card, "", UiPlace.Top(new Vector2(0, -572), new Vector2(400, 70)), MenuStyle.Slate);
        var toggle = ghosts.Owner.AddComponent<GhostsToggle>();
        toggle.Label = ghosts.Owner.GetComponentInChildren<Text>()!;
        ghosts.OnClick.Add(toggle.Flip);
        menu.PrivacyPage = PrivacyPage.Build(host, canvas);
        navigator.SettingsPages.Add(menu.PrivacyPage);
        Button(host, "privacypolic", card, "PRIVACY", UiPlace.Bottom(new Vector2(0, 90), new Vector2(280, 80)), MenuStyle.Slate).OnClick.Add(menu.privacypolic);
        // RATE US and MORE GAMES point at a phone store's pages, which a desktop build cannot honour: they are not shown.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The volume rows and the <see cref="AudioSystem"/> over them, on an object of its own that is active from the
    /// start, so the saved volumes reach the menu music and the level scenes even if the panel never opens.
    /// </summary>
    private static void BuildAudio(GameHost host, SceneObject card)
    {
        var audio = host.CreateObject("AudioSystem").AddComponent<AudioSystem>();
        audio.MusicClip = SceneSounds.Source(host, "MusicClip", GameClips.MusicMenu, loop: true);
        audio.SoundClip = SceneSounds.Source(host, "SoundClip", GameClips.UiClick, loop: false);
        audio.Music = VolumeRow(host, card, "Music", "MUSIC", -220);
        audio.Sound = VolumeRow(host, card, "Sound", "SOUND", -330);
        audio.Music.OnPointerDown.Add(() => audio.Button(1));
        audio.Sound.OnPointerDown.Add(() => audio.Button(2));
        // The click at the level just chosen, for there is no other sound in the menu to judge it by.
        audio.Sound.OnPointerUp.Add(() => audio.SoundClip.PlayOneShot(audio.SoundClip.Clip));
    }

    /// <summary>
    /// Icon, caption and slider share y, so a row moves as one. The name prefixes the objects:
    /// "Music" gives Musicicon, Musiclabel and the slider Music itself.
    /// </summary>
    private static Slider VolumeRow(GameHost host, SceneObject card, string name, string label, float y)
    {
        var icon = UiFactory.CreateImage(host, name + "icon", card, Pictures.Icon(UiIcon.Speaker), UiPlace.Top(new Vector2(-440, y), new Vector2(56, 56)));
        icon.Color = MenuStyle.Muted;
        icon.RaycastTarget = false;
        Label(host, name + "label", card, label, MenuStyle.Body, UiPlace.Top(new Vector2(-290, y), new Vector2(200, 50)),
            MenuStyle.Muted, bold: true, align: HorizontalAlignment.Left);
        var slider = UiFactory.CreateSlider(host, name, card, UiPlace.Top(new Vector2(60, y), new Vector2(480, 28)), 1f);
        // The Slid component sits on the slider's own object and needs both references, the slider
        // and the label. The label starts empty, as no text is written to it here.
        var shown = slider.Owner.AddComponent<Slid>();
        shown.slider = slider;
        // A dragged value can run to eight decimals; it stays on one line beside the track.
        shown.val = Label(host, "val", slider.Owner, "", MenuStyle.Small, UiPlace.Right(new Vector2(135, 0), new Vector2(200, 50)),
            MenuStyle.Ink, bold: true, align: HorizontalAlignment.Left);
        shown.val.Wrap = false;
        return slider;
    }
}
