using SkyLance.Engine.Input;

namespace SkyLance.Engine.UI;

/// <summary>
/// Feeds the UI from the input system, so the interface, the game and the automation script all see the
/// same mouse and keys. The left mouse button is the primary pointer; touches arrive as the mouse.
/// </summary>
public sealed class InputPointerSource(InputSystem input) : IUiPointerSource
{
    public void ReadFrame(UiPointerFrame frame)
    {
        frame.Position = input.MousePosition;
        frame.PrimaryPressed = input.GetMouseButtonDown(MouseButton.Left);
        frame.PrimaryHeld = input.GetMouseButton(MouseButton.Left);
        frame.PrimaryReleased = input.GetMouseButtonUp(MouseButton.Left);
        frame.BackspacePressed = input.GetKeyDown(Key.Backspace);
        frame.EnterPressed = input.GetKeyDown(Key.Enter);
        frame.LeftPressed = input.GetKeyDown(Key.LeftArrow);
        frame.RightPressed = input.GetKeyDown(Key.RightArrow);
        foreach (var character in input.TypedCharacters) frame.AddTyped(character);
    }
}
