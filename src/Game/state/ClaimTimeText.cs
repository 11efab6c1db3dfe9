using System.Globalization;

namespace SkyLance.Game.State;

/// <summary>
/// How "LastClaimedTime" holds the moment of a daily-reward claim: the local date and time to the second in one
/// pattern for every culture (yyyy-MM-ddTHH:mm:ss), so a player who changes the language keeps the countdown.
/// Saves from before that pattern hold the culture's general date-and-time text, which is still understood.
/// </summary>
public static class ClaimTimeText
{
    private const string Pattern = "yyyy'-'MM'-'dd'T'HH':'mm':'ss";

    public static string Format(DateTime localTime) => localTime.ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the written pattern, or else the current culture's general form of an older save. False for
    /// anything else; the caller decides what an unreadable moment means.
    /// </summary>
    public static bool TryParse(string text, out DateTime localTime) =>
        DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out localTime)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out localTime);
}
