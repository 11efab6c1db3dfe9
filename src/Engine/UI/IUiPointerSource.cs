namespace SkyLance.Engine.UI;

/// <summary>
/// Where the UI gets its pointer and text input. The input system of the host adapts to this; tests and
/// automation use <see cref="ScriptedUiPointer"/>.
/// </summary>
public interface IUiPointerSource
{
    /// <summary>
    /// Fills <paramref name="frame"/> (already cleared) with this frame's pointer state and keys. Called once per
    /// frame from <see cref="UiSystem.BeginFrame"/>; must not allocate.
    /// </summary>
    void ReadFrame(UiPointerFrame frame);
}
