using Raylib_cs;
using SkyLance.Engine.UI;

namespace SkyLance.Desktop.UI;

/// <summary>
/// Reads the UI's pointer and text keys straight from raylib: the left mouse button is the primary button, and
/// held backspace and arrow keys repeat at the system's rate. Raylib's character queue empties as it is read, so
/// only one reader may drain it each frame: use this source only where the input system leaves that queue alone.
/// </summary>
public sealed class RaylibUiPointerSource : IUiPointerSource
{
    public void ReadFrame(UiPointerFrame frame)
    {
        frame.Position = Raylib.GetMousePosition();
        frame.PrimaryPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        frame.PrimaryHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.PrimaryReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        frame.BackspacePressed = Pressed(KeyboardKey.Backspace);
        frame.EnterPressed = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        frame.LeftPressed = Pressed(KeyboardKey.Left);
        frame.RightPressed = Pressed(KeyboardKey.Right);
        for (var codepoint = Raylib.GetCharPressed(); codepoint > 0; codepoint = Raylib.GetCharPressed())
            if (codepoint <= char.MaxValue) frame.AddTyped((char)codepoint);
    }

    private static bool Pressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key);
}
