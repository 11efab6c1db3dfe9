/*
 * Pins the text of the keys and the default claim time used in saves, since a changed key would no
 * longer match data already stored.
 */
using System.Globalization;
using SkyLance.Game.State;

namespace SkyLance.Game.Tests.State;

public sealed class SavedKeysTests
{
    /// <summary>
    /// Level and lvl numbers are one above the index, while vehicle numbers equal it: index 9 gives
    /// level10 but Vehicle9. The rows around 9 also show that numbers are not padded.
    /// </summary>
    [Theory]
    [InlineData(0, "level1", "lvl1", "Vehicle0")]
    [InlineData(8, "level9", "lvl9", "Vehicle8")]
    [InlineData(9, "level10", "lvl10", "Vehicle9")]
    [InlineData(20, "level21", "lvl21", "Vehicle20")]
    public void Indexed_keys_are_the_prefix_and_the_plain_decimal_number(int index, string level, string lvl, string vehicle)
    {
        Assert.Equal(level, SavedKeys.Level(index));
        Assert.Equal(lvl, SavedKeys.Lvl(index));
        Assert.Equal(vehicle, SavedKeys.Vehicle(index));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    public void The_last_claim_default_is_the_earliest_moment_written_as_a_claim_is_and_reads_back(string culture)
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            // Read after the culture is switched, so a default that depended on it would differ
            // from the expected text.
            var text = SavedKeys.LastClaimedTimeDefault;

            Assert.Equal(ClaimTimeText.Format(DateTime.MinValue), text);
            Assert.True(ClaimTimeText.TryParse(text, out var read));
            Assert.Equal(DateTime.MinValue, read);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
