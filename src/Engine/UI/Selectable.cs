using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.UI;

/// <summary>
/// A control the pointer works: it takes every hit on the raycast targets of its object and of the objects below
/// it. A control that is not interactable still takes the hit (nothing under it gets it) but does nothing.
/// Its target graphic shows hover, press and disabled by a tint over the graphic's own colour.
/// </summary>
public abstract class Selectable : Component
{
    private UiElement? _targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; the first element on the same object unless set.</summary>
    public UiElement? TargetGraphic
    {
        get => _targetGraphic ??= Owner.GetComponent<UiElement>();
        set => _targetGraphic = value;
    }

    public UiColor NormalTint { get; set; } = UiColor.White;
    public UiColor HighlightedTint { get; set; } = new(235, 235, 235);
    public UiColor PressedTint { get; set; } = new(190, 190, 190);
    public UiColor DisabledTint { get; set; } = new(200, 200, 200, 128);

    /// <summary>The pointer is over this control (and nothing above it catches the pointer).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>The primary button went down on this control and is still held.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The primary button went down on this interactable control (from the UI's begin-frame).</summary>
    public UiEvent OnPointerDown { get; } = new();

    /// <summary>The primary button came up after going down on this control, wherever the pointer is now.</summary>
    public UiEvent OnPointerUp { get; } = new();

    internal virtual void PointerDown(Vector2 screenPoint) => OnPointerDown.Invoke(this);

    internal virtual void PointerHeld(Vector2 screenPoint) { }

    internal virtual void PointerUp() => OnPointerUp.Invoke(this);

    /// <summary>Pressed and released over this control.</summary>
    internal abstract void Click(UiSystem system);

    internal void ApplyTint()
    {
        var graphic = TargetGraphic;
        if (graphic == null) return;
        graphic.StateTint = !Interactable ? DisabledTint : IsPressed && IsHovered ? PressedTint : IsHovered ? HighlightedTint : NormalTint;
    }

    protected internal override void OnDeactivated()
    {
        IsHovered = IsPressed = false;
        ApplyTint();
    }
}
