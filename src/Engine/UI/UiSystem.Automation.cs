using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>The centre of a control's rectangle, where <see cref="TryClick(SceneObject, out string)"/> clicks.</summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public bool TryClick(SceneObject target, out string error) => TryClick(target, Centre, out error);

    /// <summary>
    /// Clicks the control on <paramref name="target"/> (a button, or any other control such as an input field) the
    /// way the pointer would: aimed as <see cref="TryAim"/> aims, then a press and a release there, both within this
    /// call, through the same path a mouse click takes. The handlers have run when it returns. A press the real
    /// pointer holds is put back afterwards. Fails, with the reason in <paramref name="error"/>, where the aim fails.
    /// </summary>
    public bool TryClick(SceneObject target, Vector2 at, out string error)
    {
        if (!TryAim(target, at, out var point, out error)) return false;
        var held = Pressed;
        Pressed = null;
        Press(point);
        Release(point);
        Pressed = held is { IsAlive: true } ? held : null;
        return true;
    }

    /// <summary>
    /// The screen point a pointer click on the control on <paramref name="target"/> would go to: after a fresh layout,
    /// the point at <paramref name="at"/> across the control's rectangle (0 to 1 from its lower-left corner: a slider's
    /// left end is 0), when a hit test there reaches the control. Fails, with the reason in <paramref name="error"/>,
    /// when the object is gone or inactive, has no control, the control is not interactable, or another raycast target
    /// covers the point. A soak player presses the real pointer there, so its clicks are input like a player's.
    /// </summary>
    public bool TryAim(SceneObject target, Vector2 at, out Vector2 point, out string error)
    {
        point = default;
        if (!target.IsAlive) return Fail($"'{target.Name}' no longer exists", out error);
        var control = target.GetComponent<Selectable>();
        if (control == null) return Fail($"'{target.Path}' has no button", out error);
        if (!target.ActiveInHierarchy) return Fail($"'{target.Path}' is inactive", out error);
        if (!control.Interactable) return Fail($"the button of '{target.Path}' is not interactable", out error);
        Layout();
        if (!TryGetPoint(control, at, out point)) return Fail($"'{target.Path}' is not on an active canvas", out error);
        var hit = Raycast(point);
        var where = at == Centre ? "the centre" : FormattableString.Invariant($"({at.X}, {at.Y}) across");
        if (hit == null) return Fail($"nothing catches the pointer at {where} of '{target.Path}' (it needs a raycast target)", out error);
        if (ControlOf(hit) != control) return Fail($"'{target.Path}' is covered by '{hit.Owner.Path}'", out error);
        error = "";
        return true;
    }

    /// <summary>Types <paramref name="text"/> into the focused input field as if each character were typed this frame.</summary>
    public bool TryType(string text, out string error)
    {
        var field = Focused;
        if (field == null || !field.IsAlive || !field.Owner.ActiveInHierarchy) return Fail("no text input has focus (click one first)", out error);
        if (!field.Interactable) return Fail($"the text input '{field.Owner.Path}' is not interactable", out error);
        _scripted.Clear();
        foreach (var character in text) _scripted.AddTyped(character);
        field.ApplyKeys(_scripted);
        error = "";
        return true;
    }

    private static bool Fail(string reason, out string error)
    {
        error = reason;
        return false;
    }
}
