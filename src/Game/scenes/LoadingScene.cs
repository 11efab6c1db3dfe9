/*
 * Builds the loading screen as one canvas of layered siblings and wires it to a `loading`
 * controller on an object outside that canvas. The widgets come first because the controller and
 * the Enter key need references to them. A click on the continue button runs the controller's
 * `loadingggg`, and Enter goes through the same button, so both share one handler. The progress
 * panel is prepared in full but left inactive.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

/// <summary>
/// The loading screen: title, continue button (Enter presses it too) and privacy link on <c>pnloadinggg</c>, and the
/// loading panel with a bar that fills over the 4 seconds before the menu. The banners leave the top corners and
/// the bottom strip free.
/// </summary>
internal static class LoadingScene
{
    public static void Build(GameHost host)
    {
        var canvas = UiFactory.CreateCanvas(host, "LoadingCanvas").Owner;
        UiFactory.CreatePanel(host, "background", canvas, UiColor.White, FrontendArt.SplashDay);
        // The shade covers the whole picture, so it must not catch the pointer; alpha 120 of 255
        // darkens the picture by a little under half.
        UiFactory.CreatePanel(host, "shade", canvas, new UiColor(8, 14, 34, 120)).RaycastTarget = false;
        var front = UiFactory.CreateRect(host, "pnloadinggg", canvas, UiPlace.Fill()).Owner;
        var title = Label(host, "loadingtitle", front, "SkyLance", 150, UiPlace.Top(new Vector2(0, -250), new Vector2(1200, 180)), bold: true);
        title.Outline = true;
        title.OutlineWidth = 5;
        title.OutlineColor = MenuStyle.Night;
        var continueButton = Button(host, "loadingggg", front, "CONTINUE", UiPlace.Bottom(new Vector2(0, 300), new Vector2(520, 120)),
            MenuStyle.Accent, Pictures.Icon(UiIcon.Play), fontSize: 48);
        Label(host, "loadinghint", front, "Press Enter or click to continue", MenuStyle.Small, UiPlace.Bottom(new Vector2(0, 210), new Vector2(800, 40)), MenuStyle.Ink);
        var privacy = Button(host, "privacypolic1", front, "Privacy policy", UiPlace.Bottom(new Vector2(0, 140), new Vector2(300, 56)), MenuStyle.Slate, fontSize: MenuStyle.Small);

        // Created after the front group, so it draws over the title and buttons once it is active.
        var panel = UiFactory.CreatePanel(host, "loadingpnl", canvas, MenuStyle.Dim).Owner;
        Label(host, "loadingtext", panel, "Loading...", MenuStyle.Heading, UiPlace.Center(new Vector2(0, 80), new Vector2(800, 80)), bold: true);
        var bar = ProgressBar(host, "loadingbar", panel, UiPlace.Center(new Vector2(0, -20), new Vector2(900, 36)));
        var fill = panel.AddComponent<ProgressFill>();
        fill.Bar = bar;
        // Taken from the controller's own constant, so the bar's duration follows any change to
        // it.
        fill.Seconds = loading.ContinueSeconds;
        host.CreateObject("intersite", panel).AddComponent<intersite>();
        panel.SetActive(false);

        var controller = host.CreateObject("loading").AddComponent<loading>();
        controller.loadingpnl = panel;
        controller.pnloadinggg = front;
        controller.PrivacyPage = PrivacyPage.Build(host, canvas);
        continueButton.OnClick.Add(controller.loadingggg);
        privacy.OnClick.Add(controller.privacypolic1);
        // Sits on the controller's object, so switching the front group or the panel off does not
        // deactivate it.
        var enter = controller.Owner.AddComponent<KeyClicksButton>();
        enter.Key = Key.Enter;
        enter.Target = continueButton;
    }

    /// <summary>A dark track and a fill image (returned) that a <see cref="ProgressFill"/> grows from the left.</summary>
    public static Image ProgressBar(GameHost host, string name, SceneObject parent, UiPlace place)
    {
        var track = UiFactory.CreateImage(host, name, parent, Pictures.RoundedRect(64, 32, 14), place);
        track.Color = new UiColor(30, 40, 70);
        // Twelve units smaller than the track each way and centred, leaving a six-unit rim: a 900
        // by 36 track holds an 888 by 24 fill.
        var fill = UiFactory.CreateImage(host, name + "fill", track.Owner, null, UiPlace.Centered(place.Size - new Vector2(12, 12)));
        fill.Color = MenuStyle.Accent;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        return fill;
    }
}
