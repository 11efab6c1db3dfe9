using System.Numerics;

namespace SkyLance.Engine.UI;

/// <summary>
/// A value from 0 to 1 set by dragging along the slider's own rectangle, left (0) to right (1). The fill
/// rectangle stretches from the left edge to the value and the handle sits on it; both follow every change.
/// </summary>
public sealed class Slider : Selectable
{
    private float _value;

    public float Value
    {
        get => _value;
        set
        {
            var clamped = Clamp(value);
            if (clamped == _value) return;
            SetValueWithoutNotify(clamped);
            OnValueChanged.Invoke(this, _value);
        }
    }

    /// <summary>Runs with the new value whenever it changes, by drag or by code.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }

    /// <summary>Sets the value and moves the fill and handle without running the handlers.</summary>
    public void SetValueWithoutNotify(float value)
    {
        _value = Clamp(value);
        if (FillRect != null)
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = new Vector2(_value, 1f);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(_value, 0f);
            HandleRect.AnchorMax = new Vector2(_value, 1f);
        }
    }

    internal override void PointerDown(Vector2 screenPoint)
    {
        base.PointerDown(screenPoint);
        PointerHeld(screenPoint);
    }

    internal override void PointerHeld(Vector2 screenPoint)
    {
        var rect = Owner.GetComponent<RectTransform>();
        if (rect != null && rect.Frame.TryNormalize(screenPoint, out var at)) Value = at.X;
    }

    internal override void Click(UiSystem system) { }

    private static float Clamp(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
}
