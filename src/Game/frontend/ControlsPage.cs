using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Engine.UI;
using SkyLance.FlightKit;

namespace SkyLance.Game.Frontend;

/// <summary>
/// The controls page over the settings: one row per flight action with a cell for its key, its second key and its
/// gamepad control. A click on a cell makes it wait for a key (or a pad control); the next one pressed is bound, and
/// one held by another slot swaps into this slot's old value, which <see cref="Message"/> says. Escape (through
/// <see cref="MenuNavigator.Back"/>) cancels a waiting cell, or else closes the page. The left mouse button works
/// the page, so it binds only by clicking the waiting cell again. Bindings go to the store at once and the flight
/// kit reads them from there, so nothing waits for a restart.
/// </summary>
public sealed partial class ControlsPage : Behaviour
{
    public const string Hint = "Click a key or gamepad cell, then press what you want on it. Esc cancels.";

    /// <summary>The cells' buttons, three an action in <see cref="FlightAction"/> order: key, second key, gamepad.</summary>
    public List<Button> Cells = new();

    /// <summary>The cells' labels, in the order of <see cref="Cells"/>.</summary>
    public List<Text> CellTexts = new();

    public Text Message = null!;
    public UiColor CellColor;
    public UiColor WaitingColor;

    private int _waiting = -1;

    /// <summary>The cell waiting for a key: action × 3 + slot, or -1.</summary>
    public int Waiting => _waiting;

    private BoundControls Bindings => BoundControls.For(Host);

    /// <summary>A click on cell <paramref name="cell"/>: it starts waiting; a second click on a waiting key cell binds the left mouse button.</summary>
    public void Select(int cell)
    {
        var (action, slot) = Split(cell);
        if (cell == _waiting && slot != BindingSlot.Pad)
        {
            Bound(Bindings.BindKey(action, slot, Key.MouseLeft));
            return;
        }
        Wait(cell);
        var device = slot == BindingSlot.Pad ? "a gamepad button or trigger" : "a key (click again for the left mouse button)";
        Message.Content = $"{BindingLabels.Where(action, slot)}: press {device}. Esc cancels.";
    }

    /// <summary>Escape: cancels a waiting cell and says so; returns false when none was waiting, so the page may close.</summary>
    public bool Cancel()
    {
        if (_waiting < 0) return false;
        Wait(-1);
        Message.Content = "Cancelled; nothing changed.";
        return true;
    }

    public void ResetToDefaults()
    {
        Wait(-1);
        Bindings.ResetToDefaults();
        ShowBindings();
        Message.Content = "Every control is back on its default.";
    }

    protected override void OnEnable()
    {
        Wait(-1);
        Message.Content = Hint;
        ShowBindings();
        ShowSettings();
    }

    protected override void Update()
    {
        if (_waiting < 0) return;
        var (action, slot) = Split(_waiting);
        if (slot == BindingSlot.Pad)
        {
            var control = PadControls.FirstDown(Input);
            if (control != PadControl.None) Bound(Bindings.BindPad(action, control));
            return;
        }
        for (var key = (Key)0; key < (Key)InputKeys.KeyCount; key++)
        {
            if (key is Key.Escape or Key.MouseLeft || !Input.GetKeyDown(key)) continue;
            Bound(Bindings.BindKey(action, slot, key));
            return;
        }
    }

    private void Bound(BindingChange change)
    {
        Wait(-1);
        ShowBindings();
        var binding = Bindings.Get(change.Action);
        var said = $"{BindingLabels.Where(change.Action, change.Slot)} now on {BindingLabels.Slot(binding, change.Slot)}";
        if (change.Swapped is var (other, otherSlot))
        {
            var moved = BindingLabels.Slot(Bindings.Get(other), otherSlot);
            said += moved == BindingLabels.Unbound
                ? $"; {BindingLabels.Where(other, otherSlot)} is now unbound."
                : $"; {BindingLabels.Where(other, otherSlot)} moved to {moved}.";
        }
        Message.Content = said.EndsWith('.') ? said : said + ".";
    }

    private void Wait(int cell)
    {
        if (_waiting >= 0 && _waiting < Cells.Count) Tint(_waiting, CellColor);
        _waiting = cell;
        if (cell >= 0) Tint(cell, WaitingColor);
    }

    private void Tint(int cell, UiColor color)
    {
        var image = Cells[cell].Owner.GetComponent<Image>();
        if (image != null) image.Color = color;
    }

    private void ShowBindings()
    {
        for (var cell = 0; cell < CellTexts.Count; cell++)
        {
            var (action, slot) = Split(cell);
            CellTexts[cell].Content = BindingLabels.Slot(Bindings.Get(action), slot);
        }
    }

    private static (FlightAction Action, BindingSlot Slot) Split(int cell) => ((FlightAction)(cell / 3), (BindingSlot)(cell % 3));
}
