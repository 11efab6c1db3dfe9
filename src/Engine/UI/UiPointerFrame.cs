using System.Numerics;

namespace SkyLance.Engine.UI;

/// <summary>
/// What the pointer and keyboard did in one frame, as the UI reads it. The UI owns one instance, clears it at the
/// start of every frame and hands it to its <see cref="IUiPointerSource"/> to fill.
/// </summary>
public sealed class UiPointerFrame
{
    private readonly List<char> _typed = new(16);

    /// <summary>Pointer position in screen pixels, origin at the top-left corner, Y down.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The primary button went down this frame.</summary>
    public bool PrimaryPressed { get; set; }

    /// <summary>The primary button is down now.</summary>
    public bool PrimaryHeld { get; set; }

    /// <summary>The primary button came up this frame.</summary>
    public bool PrimaryReleased { get; set; }

    public bool BackspacePressed { get; set; }
    public bool EnterPressed { get; set; }
    public bool LeftPressed { get; set; }
    public bool RightPressed { get; set; }

    /// <summary>Printable characters typed this frame, in order.</summary>
    public IReadOnlyList<char> Typed => _typed;

    public void AddTyped(char character) => _typed.Add(character);

    internal void Clear()
    {
        PrimaryPressed = PrimaryHeld = PrimaryReleased = false;
        BackspacePressed = EnterPressed = LeftPressed = RightPressed = false;
        _typed.Clear();
    }
}
