using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

// The dialogs over the menu, each on a dim backdrop that blocks the screen under it: settings, garage, profile,
// daily reward, the exit question and the no-internet notice, and the advertisement-loading panel.
internal static partial class MainmenuScene
{
    private static void BuildDialogs(GameHost host, SceneObject canvas, Mainmenu menu, MenuNavigator navigator)
    {
        menu.gamesetting = Settings(host, canvas, menu);
        navigator.Garage = Garage(host, canvas);
        menu.profilpanel = Placeholder(host, canvas, "profilpanel", "PILOT PROFILE", "profileclose", FrontendArt.Person96, "Your name, picture and flag.");
        menu.dailyreward = Placeholder(host, canvas, "dailyreward", "DAILY REWARD", "dailyclose", Pictures.Icon(UiIcon.Coin), "Come back every day for more coins.");

        var (exit, exitCard) = Modal(host, "Exitpanel", canvas, "LEAVE SKYLANCE?", new Vector2(900, 460), closeName: null);
        Label(host, "exitquestion", exitCard, "Your progress is saved.", MenuStyle.Body, UiPlace.Center(new Vector2(0, 20), new Vector2(760, 60)), MenuStyle.Muted);
        Button(host, "exityes", exitCard, "YES", UiPlace.Bottom(new Vector2(-170, 90), new Vector2(280, 100)), MenuStyle.Red, Pictures.Icon(UiIcon.Check)).OnClick.Add(menu.yes);
        Button(host, "exitno", exitCard, "NO", UiPlace.Bottom(new Vector2(170, 90), new Vector2(280, 100)), MenuStyle.Green, Pictures.Icon(UiIcon.Cross)).OnClick.Add(menu.No);
        exit.SetActive(false);
        menu.Exitpanel = exit;

        var (offline, offlineCard) = Modal(host, "nointernet", canvas, "NO INTERNET", new Vector2(900, 440), "nointernetclose");
        Label(host, "nointernettext", offlineCard, "No video is available right now. Check your connection and try again.", MenuStyle.Body,
            UiPlace.Center(new Vector2(0, -30), new Vector2(760, 160)), MenuStyle.Muted);
        offline.SetActive(false);
        menu.nointernet = offline;

        var (adPanel, adCard) = Modal(host, "adpnl", canvas, "ADVERTISEMENT", new Vector2(700, 320), closeName: null);
        Label(host, "adpnltext", adCard, "Loading...", MenuStyle.Body, UiPlace.Center(new Vector2(0, -20), new Vector2(600, 60)), MenuStyle.Muted);
        adPanel.SetActive(false);
        menu.adpnl = adPanel;
    }

    private static SceneObject Settings(GameHost host, SceneObject canvas, Mainmenu menu)
    {
        var (root, card) = Modal(host, "gamesetting", canvas, "SETTINGS", new Vector2(1100, 760), "settingsclose");
        Label(host, "qualitylabel", card, "GRAPHICS", MenuStyle.Body, UiPlace.Top(new Vector2(-340, -190), new Vector2(300, 50)),
            MenuStyle.Muted, bold: true, align: HorizontalAlignment.Left);
        Button(host, "quality1", card, "LOW", UiPlace.Top(new Vector2(-60, -190), new Vector2(220, 80)), MenuStyle.Blue).OnClick.Add(menu.quality1);
        Button(host, "quality2", card, "MEDIUM", UiPlace.Top(new Vector2(180, -190), new Vector2(220, 80)), MenuStyle.Blue).OnClick.Add(menu.quality2);
        Button(host, "quality3", card, "HIGH", UiPlace.Top(new Vector2(420, -190), new Vector2(220, 80)), MenuStyle.Blue).OnClick.Add(menu.quality3);
        VolumeRow(host, card, "music", "MUSIC", -300);
        VolumeRow(host, card, "sound", "SOUND", -400);
        Button(host, "privacypolic", card, "PRIVACY", UiPlace.Bottom(new Vector2(-320, 90), new Vector2(280, 80)), MenuStyle.Slate).OnClick.Add(menu.privacypolic);
        Button(host, "rateus", card, "RATE US", UiPlace.Bottom(new Vector2(0, 90), new Vector2(280, 80)), MenuStyle.Accent, Pictures.Icon(UiIcon.Star)).OnClick.Add(menu.rateus);
        Button(host, "buss", card, "MORE GAMES", UiPlace.Bottom(new Vector2(320, 90), new Vector2(280, 80)), MenuStyle.Slate).OnClick.Add(menu.buss);
        root.SetActive(false);
        return root;
    }

    private static void VolumeRow(GameHost host, SceneObject card, string name, string label, float y)
    {
        var icon = UiFactory.CreateImage(host, name + "icon", card, Pictures.Icon(UiIcon.Speaker), UiPlace.Top(new Vector2(-440, y), new Vector2(56, 56)));
        icon.Color = MenuStyle.Muted;
        icon.RaycastTarget = false;
        Label(host, name + "label", card, label, MenuStyle.Body, UiPlace.Top(new Vector2(-290, y), new Vector2(200, 50)),
            MenuStyle.Muted, bold: true, align: HorizontalAlignment.Left);
        UiFactory.CreateSlider(host, name + "slider", card, UiPlace.Top(new Vector2(180, y), new Vector2(560, 28)), 1f);
    }

    private static SceneObject Placeholder(GameHost host, SceneObject canvas, string name, string title, string closeName, Picture art, string line)
    {
        var (root, card) = Modal(host, name, canvas, title, new Vector2(1100, 700), closeName);
        var picture = UiFactory.CreateImage(host, name + "art", card, art, UiPlace.Center(new Vector2(0, 30), new Vector2(240, 240)));
        picture.Color = MenuStyle.Accent;
        picture.RaycastTarget = false;
        Label(host, name + "text", card, line, MenuStyle.Body, UiPlace.Bottom(new Vector2(0, 110), new Vector2(900, 60)), MenuStyle.Muted);
        root.SetActive(false);
        return root;
    }
}
