using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>The daily reward dialog as its tests work it: open it as a player does, claim, and read what it shows.</summary>
internal static class DailyRewardSteps
{
    public const int Tiles = 7;

    /// <summary>The moment of the first claim in these tests; whole seconds, so "exactly 24 hours" is exact.</summary>
    public static readonly DateTime Morning = new(2026, 12, 23, 7, 5, 9);

    public static DateTime Clock(this FrontendFixture game) => game.Device.LocalNow;

    public static void SetClock(this FrontendFixture game, DateTime now) => game.Device.LocalNow = now;

    /// <summary>A start of the game: the menu (which opens the dialog by itself on a first run), then the dialog's button.</summary>
    public static void OpenDailyReward(this FrontendFixture game)
    {
        game.Enter("Mainmenu");
        if (!game.ActiveInHierarchy("dailyreward")) game.Click("dailybtn");
        game.Frames(1);
    }

    /// <summary>Presses the claim button and lets the menu run a frame.</summary>
    public static void Claim(this FrontendFixture game)
    {
        game.Click("claimButton");
        game.Frames(1);
    }

    public static DailyRewardSystem Panel(this FrontendFixture game) => game.Find("dailyreward").GetComponent<DailyRewardSystem>()!;

    public static string Countdown(this FrontendFixture game) => game.Find("timerText").GetComponent<Text>()!.Content;

    public static bool ClaimOffered(this FrontendFixture game) => game.Find("claimButton").GetComponent<Button>()!.Interactable;

    /// <summary>The highlighted day tile, or null when none is; two at once fail the test.</summary>
    public static int? Highlighted(this FrontendFixture game)
    {
        int? found = null;
        for (var day = 0; day < Tiles; day++)
        {
            if (!game.ActiveSelf($"selectionImages{day}")) continue;
            Assert.Null(found);
            found = day;
        }
        return found;
    }

    public static int Read(this FrontendFixture game, string key) => game.Host.Store.ReadInt(key, 0);

    public static string TopBarCoins(this FrontendFixture game) => game.Find("TotalCoins").GetComponent<Text>()!.Content;
}
