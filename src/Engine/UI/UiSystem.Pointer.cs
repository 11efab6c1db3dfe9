using System.Numerics;

namespace SkyLance.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>The topmost enabled raycast target whose rectangle holds the screen point, as of the last layout; null when none does.</summary>
    public UiElement? Raycast(Vector2 screenPoint)
    {
        for (var i = _drawn.Count - 1; i >= 0; i--)
        {
            var element = _drawn[i];
            if (element.Enabled && element.RaycastTarget && element.Frame.Contains(screenPoint)) return element;
        }
        return null;
    }

    /// <summary>The control that a hit on <paramref name="element"/> goes to: the nearest on its object or above it, or null.</summary>
    public static Selectable? ControlOf(UiElement element)
    {
        for (var transform = element.Transform; transform != null; transform = transform.Parent)
        {
            var control = transform.Owner.GetComponent<Selectable>();
            if (control != null) return control;
            if (transform.Owner.GetComponent<Canvas>() != null) return null;
        }
        return null;
    }

    private Selectable? ControlAt(Vector2 screenPoint)
    {
        var hit = Raycast(screenPoint);
        return hit == null ? null : ControlOf(hit);
    }

    private void DeliverPointer(UiPointerFrame frame)
    {
        var over = ControlAt(frame.Position);
        if (over != Hovered)
        {
            if (Hovered != null) Hovered.IsHovered = false;
            Hovered = over;
            if (over != null) over.IsHovered = true;
        }
        if (frame.PrimaryPressed) Press(frame.Position);
        if (Pressed is { IsPressed: true, Interactable: true } && frame.PrimaryHeld && !frame.PrimaryReleased) Pressed.PointerHeld(frame.Position);
        if (frame.PrimaryReleased) Release(frame.Position);
    }

    /// <summary>The primary button goes down at the point: the control there takes the press, a focused field elsewhere ends its edit.</summary>
    private void Press(Vector2 screenPoint)
    {
        var target = ControlAt(screenPoint);
        if (Focused != null && target != Focused) Focus(null);
        if (target == null || !target.Interactable) return;
        Pressed = target;
        target.IsPressed = true;
        target.PointerDown(screenPoint);
    }

    /// <summary>The primary button comes up at the point: a click when it is over the control that took the press and still holds it.</summary>
    private void Release(Vector2 screenPoint)
    {
        var pressed = Pressed;
        if (pressed == null) return;
        Pressed = null;
        // A control that was hidden while held has dropped the press: it hears the release but is not clicked.
        var held = pressed.IsPressed;
        pressed.IsPressed = false;
        if (!pressed.IsAlive) return;
        pressed.PointerUp();
        if (!held || !pressed.Owner.ActiveInHierarchy || !pressed.Interactable) return;
        if (ControlAt(screenPoint) == pressed) pressed.Click(this);
    }
}
