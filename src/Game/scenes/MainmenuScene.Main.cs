/*
 * Builds the first screen of the menu and registers its pieces on the menu controller. The logo,
 * the main panel and the two decorations are separate children of the canvas, so each has to be
 * shown or hidden through its own field. Both start buttons and the exit button call the
 * navigator, while the other four switch on a dialog directly.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

// The main screen: the logo block (mainmenup), the main panel with the two start buttons and the panel buttons,
// and the two decorations b3 and b4 that leave with it.
internal static partial class MainmenuScene
{
    private static void BuildMainScreen(GameHost host, SceneObject canvas, Mainmenu menu, MenuNavigator navigator)
    {
        var logo = UiFactory.CreateRect(host, "mainmenup", canvas, UiPlace.Top(new Vector2(0, -290), new Vector2(1200, 260))).Owner;
        var title = Label(host, "menutitle", logo, "SkyLance", MenuStyle.Title * 1.4f, UiPlace.Center(new Vector2(0, 30), new Vector2(1200, 160)), bold: true);
        title.Outline = true;
        title.OutlineWidth = 4;
        title.OutlineColor = MenuStyle.Night;
        Label(host, "menusubtitle", logo, "HELICOPTER RESCUE", MenuStyle.Body, UiPlace.Center(new Vector2(0, -80), new Vector2(900, 50)), MenuStyle.Accent, bold: true);

        // The art is dimmed by a half-transparent tint and lets the pointer through, so it cannot
        // block a button it overlaps.
        var art = UiFactory.CreateImage(host, "b3", canvas, FrontendArt.Helicopter128, UiPlace.Left(new Vector2(260, -40), new Vector2(380, 380)));
        art.Color = new UiColor(90, 140, 220, 150);
        art.RaycastTarget = false;
        var tip = Label(host, "b4", canvas, "Esc goes back · Enter continues", MenuStyle.Small, UiPlace.Bottom(new Vector2(0, 140), new Vector2(900, 40)), MenuStyle.Muted);

        var main = UiFactory.CreateRect(host, "Minpanel", canvas, UiPlace.Center(new Vector2(0, -150), new Vector2(1300, 520))).Owner;
        // The two start buttons share one place and one handler and differ in caption and font
        // size. Only one should be active at a time, which is why the controller is given both
        // objects.
        var start1 = Button(host, "start1", main, "START FIRST FLIGHT", UiPlace.Top(new Vector2(0, -80), new Vector2(640, 130)),
            MenuStyle.Accent, Pictures.Icon(UiIcon.Play), fontSize: 46);
        var start2 = Button(host, "start2", main, "PLAY", UiPlace.Top(new Vector2(0, -80), new Vector2(640, 130)),
            MenuStyle.Accent, Pictures.Icon(UiIcon.Play), fontSize: 52);
        start1.OnClick.Add(navigator.OpenModes);
        start2.OnClick.Add(navigator.OpenModes);

        // Four buttons 290 wide stand 310 apart, at -465, -155, 155 and 465. With gaps of 20 the
        // row takes 1220 of the panel's 1300, so a fifth would not fit without narrowing them.
        var row = new Vector2(0, -260);
        var garage = Button(host, "garagebtn", main, "GARAGE", UiPlace.Top(row + new Vector2(-465, 0), new Vector2(290, 100)), MenuStyle.Blue, FrontendArt.Helicopter128);
        var profile = Button(host, "profilebtn", main, "PROFILE", UiPlace.Top(row + new Vector2(-155, 0), new Vector2(290, 100)), MenuStyle.Blue, FrontendArt.Person96);
        var daily = Button(host, "dailybtn", main, "DAILY", UiPlace.Top(row + new Vector2(155, 0), new Vector2(290, 100)), MenuStyle.Blue, Pictures.Icon(UiIcon.Star));
        var settings = Button(host, "settingsbtn", main, "SETTINGS", UiPlace.Top(row + new Vector2(465, 0), new Vector2(290, 100)), MenuStyle.Blue, Pictures.Icon(UiIcon.Gear));
        var exit = Button(host, "exitbtn", main, "EXIT", UiPlace.Top(new Vector2(0, -400), new Vector2(260, 80)), MenuStyle.Red, Pictures.Icon(UiIcon.Cross));
        exit.OnClick.Add(navigator.OpenExit);
        // These four handlers read the dialog fields at the click, not now, so the dialogs may be
        // built after this screen. The fields must be filled before the first click, or the call
        // fails on null.
        garage.OnClick.Add(() => navigator.Garage.SetActive(true));
        profile.OnClick.Add(() => menu.profilpanel.SetActive(true));
        daily.OnClick.Add(() => menu.dailyreward.SetActive(true));
        settings.OnClick.Add(() => menu.gamesetting.SetActive(true));

        // The controller gets scene objects rather than widgets, since it is the objects that are
        // switched on and off.
        menu.mainmenup = logo;
        menu.Minpanel = main;
        menu.start1 = start1.Owner;
        menu.start2 = start2.Owner;
        menu.b3 = art.Owner;
        menu.b4 = tip.Owner;
    }
}
