using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>The controls page as its tests work it: opened from the settings, its cells and message read by name.</summary>
internal static class ControlsPageSteps
{
    public static ControlsPage OpenControls(this GameDriver game)
    {
        game.OpenSettings();
        game.Click("controlsbtn");
        game.Frames(1);
        return game.Find("controlspage").GetComponent<ControlsPage>()!;
    }

    /// <summary>What a cell shows, e.g. <c>Cell("PitchForwardKey")</c> for the key of pitch forward.</summary>
    public static string Cell(this GameDriver game, string cell) => game.Find("bind" + cell).GetComponentInChildren<Text>()!.Content;

    public static string PageMessage(this GameDriver game) => game.Find("controlsmessage").GetComponent<Text>()!.Content;
}
