/*
 * Builds the hidden graphics dialog and connects it to a GraphicsPage, which is also stored on the
 * menu controller. Each quality button calls its own handler: AUTO goes to the page, the other
 * three to the menu. The page receives the buttons' images and the status text, and
 * GraphicsPerformanceControls fills the lower part of the card.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.State;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

// The graphics page over the settings: the quality row and the line that says what is in force, and under them the
// render scale, frame cap and vsync buttons.
internal static partial class MainmenuScene
{
    private static SceneObject GraphicsPanel(GameHost host, SceneObject canvas, Mainmenu menu)
    {
        var (root, card) = Modal(host, "graphicspanel", canvas, "GRAPHICS", new Vector2(1100, 700), "graphicsclose");
        // The page sits on an object of its own, outside the dialog, so hiding the dialog does not
        // deactivate it.
        var page = host.CreateObject("Graphics").AddComponent<GraphicsPage>();
        menu.Graphics = page;
        Label(host, "qualitylabel", card, "QUALITY", MenuStyle.Body, UiPlace.Top(new Vector2(-400, -190), new Vector2(200, 50)),
            MenuStyle.Muted, bold: true, align: HorizontalAlignment.Left);
        (string Name, string Label, Action Choose)[] choices =
        [
            ("qualityauto", "AUTO", () => page.Choose(QualityChoice.Auto)), ("quality1", "LOW", menu.quality1),
            ("quality2", "MEDIUM", menu.quality2), ("quality3", "HIGH", menu.quality3),
        ];
        for (var i = 0; i < choices.Length; i++)
        {
            var (name, label, choose) = choices[i];
            // Buttons 175 wide at a pitch of 190 leave gaps of 15. The centres are -150, 40, 230
            // and 420, so the last one ends at 507.5, inside the card's edge at 550.
            var button = Button(host, name, card, label, UiPlace.Top(new Vector2(-150 + 190 * i, -190), new Vector2(175, 80)), MenuStyle.Blue, fontSize: 30);
            button.OnClick.Add(choose);
            // Images are added in the order of the choices, so index 0 is AUTO and 1 to 3 are LOW,
            // MEDIUM and HIGH. Reordering the choices changes what each index means to the page.
            page.Buttons.Add(button.Owner.GetComponent<Image>()!);
        }
        page.Status = Label(host, "qualitystatus", card, "", MenuStyle.Small, UiPlace.Top(new Vector2(0, -275), new Vector2(960, 60)), MenuStyle.Ink);
        Label(host, "qualityhelp", card, "AUTO leaves the quality to each mission, by this machine's memory. LOW, MEDIUM and HIGH hold in the menu and in every level of both modes.",
            MenuStyle.Small, UiPlace.Top(new Vector2(0, -360), new Vector2(960, 90)), MenuStyle.Muted);
        // An empty 560 by 260 area that serves as the parent for the performance controls.
        var performance = UiFactory.CreateRect(host, "performance", card, UiPlace.Bottom(new Vector2(0, 150), new Vector2(560, 260))).Owner;
        GraphicsPerformanceControls.Build(host, performance);
        root.SetActive(false);
        return root;
    }
}
