/*
 * Builds the screen on which the player picks mission or city flights. BuildModeScreen makes the
 * heading, the subtitle and a panel with two cards, and ModeCardContent fills the upper part of
 * each card. The play buttons and the back button call the navigator, while the unlock offer calls
 * the menu controller. Everything starts hidden and is handed to the controller through its
 * fields.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

// The mode screen: the heading (b1) and subtitle (b2) above the mode panel, whose two cards lead to the mission
// levels and to the city levels; city mode is either the locked offer (citymodeAD) or the open button (citymode).
internal static partial class MainmenuScene
{
    private static void BuildModeScreen(GameHost host, SceneObject canvas, Mainmenu menu, MenuNavigator navigator)
    {
        // Heading and subtitle are children of the canvas, not of the mode panel, so hiding the
        // panel alone would leave them on screen.
        var heading = Label(host, "b1", canvas, "SELECT MODE", MenuStyle.Title, UiPlace.Top(new Vector2(0, -200), new Vector2(1200, 120)), bold: true);
        heading.Outline = true;
        heading.OutlineColor = MenuStyle.Night;
        var subtitle = Label(host, "b2", canvas, "Choose where you want to fly", MenuStyle.Body, UiPlace.Top(new Vector2(0, -285), new Vector2(1200, 50)), MenuStyle.Muted);

        var modes = UiFactory.CreateRect(host, "modepnll", canvas, UiPlace.Center(new Vector2(0, -90), new Vector2(1400, 620))).Owner;
        // The cards are 620 wide with centres at -340 and 340, which leaves 60 between them and 50
        // to each edge of the 1400 panel.
        var mission = Card(host, "missioncard", modes, UiPlace.Center(new Vector2(-340, 20), new Vector2(620, 520))).Owner;
        ModeCardContent(host, mission, "mission", "MISSION MODE", "Ten rescue missions", FrontendArt.Helicopter128, MenuStyle.Accent);
        var missionPlay = Button(host, "missionmode", mission, "PLAY", UiPlace.Bottom(new Vector2(0, 80), new Vector2(360, 100)), MenuStyle.Accent, Pictures.Icon(UiIcon.Play));
        missionPlay.OnClick.Add(navigator.OpenMissionLevels);

        var city = Card(host, "citycard", modes, UiPlace.Center(new Vector2(340, 20), new Vector2(620, 520))).Owner;
        ModeCardContent(host, city, "city", "CITY MODE", "Ten flights between the towers", Pictures.Icon(UiIcon.Star), MenuStyle.Teal);
        // The offer and the play button sit at the same spot on the card, and nothing here chooses
        // between them: both stay active within the hidden panel until code holding the
        // controller's two fields switches one off.
        var unlock = Button(host, "citymodeAD", city, "WATCH TO UNLOCK", UiPlace.Bottom(new Vector2(0, 80), new Vector2(460, 100)),
            MenuStyle.Slate, Pictures.Icon(UiIcon.Lock), fontSize: 34);
        unlock.OnClick.Add(menu.CitymodeAD);
        var open = Button(host, "citymode", city, "PLAY", UiPlace.Bottom(new Vector2(0, 80), new Vector2(360, 100)), MenuStyle.Teal, Pictures.Icon(UiIcon.Play));
        open.OnClick.Add(navigator.OpenCityLevels);

        // The back button is a child of the panel and so appears and disappears with it. The arrow
        // icon points right, hence the turn of 180.
        var back = IconButton(host, "modeback", modes, Pictures.Icon(UiIcon.Arrow), UiPlace.TopLeft(new Vector2(-20, 40), new Vector2(96, 96)), MenuStyle.Slate, iconTurn: 180);
        back.OnClick.Add(navigator.BackFromModes);

        // Three separate roots are hidden here, and whatever opens the screen has to switch on all
        // three.
        heading.Owner.SetActive(false);
        subtitle.Owner.SetActive(false);
        modes.SetActive(false);
        menu.b1 = heading.Owner;
        menu.b2 = subtitle.Owner;
        menu.modepnll = modes;
        menu.citymodeAD = unlock.Owner;
        menu.citymode = open.Owner;
    }

    /// <summary>
    /// The prefix keeps the object names of the two cards apart: "mission" gives missionart,
    /// missiontitle and missionline. The colour tints only the picture, and the contents hang from
    /// the card's top, leaving its lower part free for the button.
    /// </summary>
    private static void ModeCardContent(GameHost host, SceneObject card, string prefix, string title, string line, Picture art, UiColor color)
    {
        var picture = UiFactory.CreateImage(host, prefix + "art", card, art, UiPlace.Top(new Vector2(0, -150), new Vector2(200, 200)));
        picture.Color = color;
        picture.RaycastTarget = false;
        Label(host, prefix + "title", card, title, MenuStyle.Heading, UiPlace.Top(new Vector2(0, -300), new Vector2(560, 70)), bold: true);
        Label(host, prefix + "line", card, line, MenuStyle.Body, UiPlace.Top(new Vector2(0, -360), new Vector2(560, 50)), MenuStyle.Muted);
    }
}
