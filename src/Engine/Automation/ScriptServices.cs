using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Automation;

/// <summary>
/// What the script runner asks of the subsystems around it. Each hook returns null on success or the
/// reason it could not act; a hook left unset makes its command fail with "not available".
/// </summary>
public sealed class ScriptServices
{
    /// <summary>
    /// Clicks the button on the object through the same path a mouse click takes, at a point across its rectangle
    /// (0 to 1 from the lower-left corner; the centre unless the script names one).
    /// </summary>
    public Func<SceneObject, Vector2, string?>? Click { get; set; }

    /// <summary>Starts holding the named keys for the given seconds of game time.</summary>
    public Func<IReadOnlyList<string>, double, string?>? Hold { get; set; }

    /// <summary>Types the text into the focused text input.</summary>
    public Func<string, string?>? Type { get; set; }

    /// <summary>Saves the window as a PNG at the path.</summary>
    public Func<string, string?>? Screenshot { get; set; }

    /// <summary>Why screenshots cannot be taken in this run (a headless run), shown instead of "not available".</summary>
    public string? ScreenshotUnavailableReason { get; set; }

    /// <summary>Runs after <c>moveto</c> has placed an object, so its rigid body can follow and come to rest.</summary>
    public Action<SceneObject>? Moved { get; set; }

    /// <summary>
    /// What holds game time at 0, when something does (a full-screen advertisement), said as the reason a wait that
    /// has seen no game time pass for <see cref="ScriptRunner.HeldFrameLimit"/> frames fails; null for no known cause.
    /// </summary>
    public Func<string?>? TimeHeldReason { get; set; }

    /// <summary>
    /// Told of each line of a command that acts on the game directly (<see cref="ScriptActions.IsDirect"/>) just before
    /// it runs, between frames: such a line is not input, so a flight recorder keeps it to run again at the same frame.
    /// </summary>
    public Action<ScriptLine>? Acting { get; set; }

    public StateDumpOptions Dump { get; } = new();
}
