using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.Game.Level;

/// <summary>
/// The crash panel's title and hint, worded for why the flight ended: a wreck, or a helicopter that came down whole
/// with a dry tank. Sits on the panel, so whoever raises it says which.
/// </summary>
public sealed class CrashNotice : Behaviour
{
    public const string WreckTitle = "HELICOPTER DOWN";

    public const string OutOfFuelTitle = "OUT OF FUEL";

    public const string OutOfFuelHint = "The tank ran dry. Fly through the fuel cans on the way to keep it up.";

    public Text Title { get; set; } = null!;

    public Text Hint { get; set; } = null!;

    /// <summary>The mode's own line under a wreck's title.</summary>
    public string WreckHint { get; set; } = "";

    public void Show(bool outOfFuel)
    {
        Title.Content = outOfFuel ? OutOfFuelTitle : WreckTitle;
        Hint.Content = outOfFuel ? OutOfFuelHint : WreckHint;
        Owner.SetActive(true);
    }
}
