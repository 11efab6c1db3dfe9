/*
 * Tests ScriptParser, which turns script lines into commands with their line number and arguments,
 * or throws a ScriptException for the first bad one. Command names, argument counts and number
 * formats are checked here, before a host exists; whether a named object or method can be found is
 * left to the runner.
 */
using SkyLance.Engine.Automation;

namespace SkyLance.Engine.Tests.Automation;

public class ScriptParserTests
{
    [Theory]
    [InlineData("frobnicate", 1, "unknown command 'frobnicate'")]
    [InlineData("wait", 1, "'wait' takes 1 argument, got 0")]
    [InlineData("wait soon", 1, "needs a number of seconds")]
    [InlineData("wait -1", 1, "needs a number of seconds")]
    [InlineData("wait NaN", 1, "needs a number of seconds")]
    [InlineData("frames 0", 1, "at least 1")]
    [InlineData("frames 2.5", 1, "whole number")]
    [InlineData("quit now", 1, "'quit' takes 0 arguments, got 1")]
    [InlineData("store bool Key 1", 1, "int, float or string")]
    [InlineData("store int Key 99999999999", 1, "not a 32-bit whole number")]
    [InlineData("store float Key inf", 1, "not a finite number")]
    [InlineData("store int Key", 1, "'store' takes 3 arguments, got 2")]
    [InlineData("click Music 0", 1, "a name and a point across the control")]
    [InlineData("click Music 0 1.5", 1, "a point across the control from 0 to 1")]
    [InlineData("click Music left 0.5", 1, "a point across the control from 0 to 1")]
    [InlineData("call OnlyName", 1, "2 to 3 arguments")]
    [InlineData("hold W", 1, "'hold' takes 2 arguments")]
    [InlineData("focus away", 1, "'focus' takes 'lost' or 'back', got 'away'")]
    [InlineData("focus", 1, "'focus' takes 1 argument, got 0")]
    [InlineData("# setup\n\nwait 1\nWAIT 1", 4, "unknown command 'WAIT'")]
    public void A_bad_line_is_refused_with_its_number_before_anything_runs(string script, int line, string reason)
    {
        var error = Assert.Throws<ScriptException>(() => ScriptParser.Parse(script.Split('\n')));
        Assert.Equal(line, error.Line);
        // Only part of the reason is compared, so the wording around it may change, but the line
        // number and the message's prefix are exact.
        Assert.Contains(reason, error.Reason);
        Assert.StartsWith($"script error at line {line}: ", error.Message);
    }

    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_free_text_keeps_its_spaces()
    {
        var lines = ScriptParser.Parse([
            "# a playthrough",
            "",
            "  wait 1.5   # settle",
            "store string PlayerName Ace  Pilot",
            "type hello world",
            "call Mainmenu Select 3",
            "call Panel Close",
        ]);

        Assert.Equal(["wait", "store", "type", "call", "call"], lines.Select(l => l.Command));
        // The comment and the blank line give no entries but still use up numbers 1 and 2.
        Assert.Equal([3, 4, 5, 6, 7], lines.Select(l => l.Number));
        // The indentation and the comment at the end of the line are gone.
        Assert.Equal(["1.5"], lines[0].Args);
        // The last argument takes the rest of the line, so the name keeps both of its spaces.
        Assert.Equal(["string", "PlayerName", "Ace  Pilot"], lines[1].Args);
        // The text to type is one argument, not one for each word.
        Assert.Equal(["hello world"], lines[2].Args);
        Assert.Equal(["Mainmenu", "Select", "3"], lines[3].Args);
        Assert.Equal(["Panel", "Close"], lines[4].Args);
    }
}
