/*
 * Lays out the controls page and fills the lists and references its ControlsPage component works
 * with. ControlsPanel creates the card and the page first, then BindingRow adds one table row per
 * action and ControlsSettings adds the invert switches and sliders. Buttons are tied to the page
 * by number: a cell or switch reports its index, and the page holds the buttons and their texts in
 * lists filled in creation order. Changing the order of actions, slots or switches therefore
 * affects layout and meaning together.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.FlightKit;
using SkyLance.Game.Frontend;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

// The controls page, opened by CONTROLS on the settings panel and drawn over it: the bindings table on the left, the
// invert switches and the two sliders on the right, the page's message along the bottom.
internal static partial class MainmenuScene
{
    private const float RowTop = -205;
    private const float RowStep = 54;
    /// <summary>
    /// Horizontal centres of the three binding columns, indexed by the slot's numeric value; a
    /// further slot needs an entry here, a heading and a larger row stride in BindingRow.
    /// </summary>
    private static readonly float[] CellColumns = [-390, -170, 50];

    private static ControlsPage ControlsPanel(GameHost host, SceneObject canvas)
    {
        var (root, card) = Modal(host, "controlspage", canvas, "CONTROLS", new Vector2(1800, 1020), "controlsclose");
        // The page sits on the modal's root, so it is switched on and off together with what it
        // controls.
        var page = root.AddComponent<ControlsPage>();
        page.CellColor = MenuStyle.Slate;
        page.WaitingColor = MenuStyle.Accent;
        page.OnColor = MenuStyle.Green;
        page.OffColor = MenuStyle.Slate;

        Heading(host, "controlsactionhead", card, "ACTION", new Vector2(-700, -150), 340);
        string[] columns = ["KEY", "SECOND KEY", "GAMEPAD"];
        // Headings are matched to columns by position only, so their order has to follow the slot
        // values.
        for (var i = 0; i < columns.Length; i++) Heading(host, "controlshead" + i, card, columns[i], new Vector2(CellColumns[i], -150), 200, HorizontalAlignment.Center);
        foreach (var action in ControlBindings.Actions) BindingRow(host, card, page, action);

        ControlsSettings(host, card, page);
        page.Message = Label(host, "controlsmessage", card, ControlsPage.Hint, MenuStyle.Small, UiPlace.Bottom(new Vector2(-150, 60), new Vector2(1400, 70)), MenuStyle.Gold);
        Button(host, "controlsreset", card, "RESET TO DEFAULTS", UiPlace.Bottom(new Vector2(640, 60), new Vector2(400, 76)), MenuStyle.Red, fontSize: MenuStyle.Small)
            .OnClick.Add(page.ResetToDefaults);
        // Hidden once everything is wired; the returned page is the caller's handle for opening
        // it.
        root.SetActive(false);
        return page;
    }

    private static void BindingRow(GameHost host, SceneObject card, ControlsPage page, FlightAction action)
    {
        // The row follows the action's numeric value, not its place in the loop: action 0 sits at
        // -205 and action 3 at -205 - 3 * 54 = -367.
        var y = RowTop - (int)action * RowStep;
        Label(host, "bind" + action, card, BindingLabels.ForAction(action), MenuStyle.Small, UiPlace.Top(new Vector2(-700, y), new Vector2(340, 48)),
            align: HorizontalAlignment.Left);
        foreach (var slot in Enum.GetValues<BindingSlot>())
        {
            // Numbers the cells row by row, three to an action: action 2, slot 1 gives 2 * 3 + 1 =
            // 7. This matches the position in page.Cells only while the actions are visited in
            // value order from 0 without gaps.
            var cell = (int)action * 3 + (int)slot;
            var (button, text) = UiFactory.CreateButton(host, "bind" + action + slot, card, "", UiPlace.Top(new Vector2(CellColumns[(int)slot], y), new Vector2(200, 46)));
            button.Owner.GetComponent<Image>()!.Picture = Pictures.RoundedRect(64, 64, 14);
            button.Owner.GetComponent<Image>()!.Color = MenuStyle.Slate;
            text.FontSize = MenuStyle.Small * 0.9f;
            text.Bold = true;
            text.Wrap = false;
            // The variable is declared inside the loop body, so each handler keeps its own cell
            // number.
            button.OnClick.Add(() => page.Select(cell));
            // Button and text are added as a pair, so one index finds both.
            page.Cells.Add(button);
            page.CellTexts.Add(text);
        }
    }

    private static void ControlsSettings(GameHost host, SceneObject card, ControlsPage page)
    {
        Heading(host, "invertlabel", card, "INVERT", new Vector2(560, -150), 620);
        string[] names = ["Pitch", "Roll", "Yaw", "Collective"];
        for (var i = 0; i < names.Length; i++)
        {
            var y = -210 - i * 62;
            // A for loop has a single counter shared by its lambdas; without this copy each switch
            // would call ToggleInvert with 4, the value left when the loop ends.
            var index = i;
            Label(host, "invert" + names[i] + "label", card, names[i], MenuStyle.Small, UiPlace.Top(new Vector2(400, y), new Vector2(300, 48)), align: HorizontalAlignment.Left);
            var (button, text) = UiFactory.CreateButton(host, "invert" + names[i], card, "", UiPlace.Top(new Vector2(720, y), new Vector2(240, 50)));
            button.Owner.GetComponent<Image>()!.Picture = Pictures.RoundedRect(64, 64, 14);
            text.FontSize = MenuStyle.Small * 0.9f;
            text.Bold = true;
            button.OnClick.Add(() => page.ToggleInvert(index));
            page.InvertButtons.Add(button);
            page.InvertTexts.Add(text);
        }

        (page.Sensitivity, page.SensitivityValue) = SettingSlider(host, card, "Sensitivity", "SENSITIVITY", -480);
        // Hooked up after both the slider and its value text are assigned, so the handler finds
        // them set on the page.
        page.Sensitivity.OnValueChanged.Add(page.SensitivityMoved);
        (page.DeadZone, page.DeadZoneValue) = SettingSlider(host, card, "DeadZone", "STICK DEAD ZONE", -610);
        page.DeadZone.OnValueChanged.Add(page.DeadZoneMoved);
        Label(host, "controlssticks", card, "Sticks: left flies pitch and roll, right yaw and collective.", MenuStyle.Small * 0.9f,
            UiPlace.Top(new Vector2(560, -730), new Vector2(620, 90)), MenuStyle.Muted, align: HorizontalAlignment.Left);
    }

    /// <summary>
    /// Places a heading at y with the slider and its value 62 lower, so a block at -480 has its
    /// slider at -542. The value text starts empty, and the caller stores both parts on the page.
    /// </summary>
    private static (Slider Slider, Text Value) SettingSlider(GameHost host, SceneObject card, string name, string label, float y)
    {
        Heading(host, name + "label", card, label, new Vector2(560, y), 620);
        var slider = UiFactory.CreateSlider(host, name, card, UiPlace.Top(new Vector2(500, y - 62), new Vector2(440, 28)));
        var value = Label(host, name + "value", card, "", MenuStyle.Small, UiPlace.Top(new Vector2(800, y - 62), new Vector2(120, 48)), bold: true);
        value.Wrap = false;
        return (slider, value);
    }

    private static void Heading(GameHost host, string name, SceneObject card, string content, Vector2 at, float width,
        HorizontalAlignment align = HorizontalAlignment.Left) =>
        Label(host, name, card, content, MenuStyle.Small, UiPlace.Top(at, new Vector2(width, 44)), MenuStyle.Muted, bold: true, align: align);
}
