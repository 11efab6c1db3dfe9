/*
 * Checks that LogText.Outside escapes control characters and shortens long text, and that
 * ScriptParser's error messages treat a bad token the same way. The first two tests call the
 * helper directly; the last reaches the result through a thrown ScriptException.
 */
using SkyLance.Engine.Automation;
using SkyLance.Engine.Device;

namespace SkyLance.Engine.Tests.Device;

/// <summary>Text from outside reaches the log and the terminal cut short and with its control characters shown, never raw.</summary>
public sealed class LogTextTests
{
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a\u001b[2Jb", "a\\u001B[2Jb")]
    [InlineData("nul\0bel\a", "nul\\u0000bel\\u0007")]
    [InlineData("two\nlines\r", "two\\nlines\\r")]
    [InlineData("tab\there", "tab\\there")]
    public void Control_characters_are_shown_escaped(string text, string shown) => Assert.Equal(shown, LogText.Outside(text));

    /// <summary>
    /// Exactly 200 characters pass unchanged, while 201 become 200 plus the ellipsis, so a cut
    /// result is 201 characters long.
    /// </summary>
    [Theory]
    [InlineData(200, false)]
    [InlineData(201, true)]
    [InlineData(10_000_191, true)]
    public void Text_past_200_characters_is_cut_with_an_ellipsis(int length, bool cut)
    {
        var shown = LogText.Outside(new string('x', length));

        Assert.Equal(cut ? new string('x', 200) + "…" : new string('x', length), shown);
    }

    /// <summary>
    /// Each template puts the bad token in a different place, so several of the parser's error
    /// paths are covered.
    /// </summary>
    [Theory]
    [InlineData("frames {0}")]
    [InlineData("{0} now")]
    [InlineData("wait {0}")]
    [InlineData("store int Key {0}")]
    public void A_script_error_quotes_a_bad_token_cut_short_and_escaped(string line)
    {
        var token = "\u001b]0;owned\a" + new string('9', 100_000);

        var error = Assert.Throws<ScriptException>(() => ScriptParser.Parse([string.Format(System.Globalization.CultureInfo.InvariantCulture, line, token)]));

        // The bound leaves room for the message's own wording and for escapes, each of which turns
        // one control character into six.
        Assert.True(error.Message.Length < 600, $"{error.Message.Length} characters");
        Assert.DoesNotContain(error.Message, char.IsControl);
        Assert.Contains("\\u001B]0;owned\\u0007", error.Message);
        Assert.Contains("…", error.Message);
    }
}
