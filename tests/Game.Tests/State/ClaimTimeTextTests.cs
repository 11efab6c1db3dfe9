/*
 * Checks that ClaimTimeText writes a claim time identically under differing cultures, drops
 * fractions of a second, still reads the general date form of older saves and rejects text that is
 * no date. InCulture switches the current culture around a call, and Read asserts that parsing
 * succeeded before handing back the value.
 */
using System.Globalization;
using SkyLance.Game.State;

namespace SkyLance.Game.Tests.State;

/// <summary>The saved moment of a daily-reward claim: one text in every culture, and older saves still understood.</summary>
public sealed class ClaimTimeTextTests
{
    /// <summary>
    /// Day and month are both at most 12, so swapping them gives a valid but different date; the
    /// single-digit parts reveal missing zero padding.
    /// </summary>
    private static readonly DateTime Claim = new(2026, 12, 3, 7, 5, 9);

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    public void A_claim_is_written_the_same_in_every_culture_and_reads_back_in_any_other(string culture)
    {
        // Some of these cultures use another calendar by default: under th-TH, the year 2026 would
        // be written 2569 if the culture were followed.
        var text = InCulture(culture, () => ClaimTimeText.Format(Claim));

        Assert.Equal("2026-12-03T07:05:09", text);
        Assert.Equal(Claim, InCulture("fr-FR", () => Read(text)));
    }

    [Fact]
    public void Fractions_of_a_second_are_not_kept()
    {
        // Shows truncation, not rounding: rounding 999 ms up would give 07:05:10.
        var text = ClaimTimeText.Format(Claim.AddMilliseconds(999));
        Assert.Equal(Claim, Read(text));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    [InlineData("en-GB")]
    public void An_old_save_in_the_culture_s_general_form_is_read_in_that_culture(string culture)
    {
        var read = InCulture(culture, () => Read(Claim.ToString("G", CultureInfo.CurrentCulture)));
        Assert.Equal(Claim, read);
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("2026-13-45T99:00:00")]
    [InlineData("\u0000\u0001")]
    public void Text_that_is_no_moment_is_reported_as_unreadable(string text) =>
        Assert.False(ClaimTimeText.TryParse(text, out _));

    private static DateTime Read(string text)
    {
        Assert.True(ClaimTimeText.TryParse(text, out var read), $"'{text}' did not read");
        return read;
    }

    private static T InCulture<T>(string culture, Func<T> body)
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            return body();
        }
        finally
        {
            // Restored even when the body throws, so a failed assertion does not leave its culture
            // to later tests.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
