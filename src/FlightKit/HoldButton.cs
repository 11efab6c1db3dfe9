using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.FlightKit;

/// <summary>
/// Makes the <see cref="Button"/> on its object a held control: <see cref="IsHeld"/> is true from the press on the
/// button (a touch or the left mouse button) until its release, and false again if the button is hidden meanwhile.
/// </summary>
public sealed class HoldButton : Behaviour
{
    private Button? _button;

    public bool IsHeld { get; private set; }

    /// <summary>Frame count of the last press, so the newer of two held buttons can win.</summary>
    public long PressedFrame { get; private set; }

    protected override void Awake()
    {
        _button = Owner.GetComponent<Button>() ?? throw new InvalidOperationException($"'{Owner.Path}' needs a Button for its HoldButton");
        _button.OnPointerDown.Add(Press);
        _button.OnPointerUp.Add(Release);
    }

    protected override void OnDisable() => IsHeld = false;

    private void Press()
    {
        IsHeld = true;
        PressedFrame = Time.FrameCount;
    }

    private void Release() => IsHeld = false;
}
