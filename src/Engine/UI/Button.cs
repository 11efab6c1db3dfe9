namespace SkyLance.Engine.UI;

/// <summary>
/// A control that runs <see cref="OnClick"/> when the primary button is pressed and released over it, like a
/// tap. The click handlers run inside <see cref="UiSystem.BeginFrame"/>, before the frame's fixed steps.
/// </summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; } = new();

    internal override void Click(UiSystem system) => OnClick.Invoke(this);
}
