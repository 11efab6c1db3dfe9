using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.FlightKit;

/// <summary>
/// An on-screen stick: pressing its round base (touch or left mouse button) and dragging moves the knob, and
/// <see cref="Value"/> reads the knob's offset, each axis -1..1 (+X right, +Y up). Letting go centres it.
/// Runs in the frame update from the pointer the UI read at the start of the frame.
/// </summary>
public sealed class TouchJoystick : Behaviour
{
    private Button? _base;
    private UiSystem? _ui;
    private bool _dragging;

    /// <summary>The knob's rectangle, a child of the base.</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>Fraction of the base's half-width around the centre that reads as zero.</summary>
    public float DeadZone { get; set; } = 0.08f;

    public Vector2 Value { get; private set; }

    public bool IsDragging => _dragging;

    protected override void Awake()
    {
        _base = Owner.GetComponent<Button>() ?? throw new InvalidOperationException($"'{Owner.Path}' needs a Button for its TouchJoystick");
        _base.OnPointerDown.Add(Begin);
        _base.OnPointerUp.Add(End);
        _ui = Host.GetModule<UiSystem>();
    }

    protected override void OnDisable() => End();

    protected override void Update()
    {
        if (!_dragging || _ui == null) return;
        var rect = Owner.GetComponent<RectTransform>();
        if (rect == null || !rect.Frame.TryNormalize(_ui.Input.Position, out var normalized)) return;
        var offset = (normalized - new Vector2(0.5f, 0.5f)) * 2f;
        var length = offset.Length();
        if (length > 1f) offset /= length;
        Value = length < DeadZone ? Vector2.Zero : offset;
        if (Knob != null) Knob.AnchoredPosition = offset * (rect.Frame.Size * 0.5f);
    }

    private void Begin() => _dragging = true;

    private void End()
    {
        _dragging = false;
        Value = Vector2.Zero;
        if (Knob != null) Knob.AnchoredPosition = Vector2.Zero;
    }
}
