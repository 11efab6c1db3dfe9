namespace SkyLance.Engine.Core;

public sealed partial class GameHost
{
    /// <summary>
    /// Whether the window has the keyboard. A headless host starts focused and has no focus events of its own; the
    /// window loop and the script's <c>focus lost</c> / <c>focus back</c> change it.
    /// </summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>
    /// Tells every live behaviour, through <see cref="Behaviour.OnApplicationFocus"/>, that the window lost or regained
    /// focus; a call that changes nothing tells nobody, so a behaviour hears each change once. Called between frames.
    /// </summary>
    public void SetFocus(bool hasFocus)
    {
        MakeCurrent();
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        var count = Running.SlotCount;
        for (var i = 0; i < count; i++)
        {
            var behaviour = Running[i];
            if (behaviour is { IsLive: true }) Guard(behaviour, hasFocus ? static b => b.OnApplicationFocus(true) : static b => b.OnApplicationFocus(false));
        }
    }
}
