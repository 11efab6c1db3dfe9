/*
 * Tests both sides of the ceilings that ScriptParser puts on durations and frame counts. They are
 * enforced while parsing, so these tests need no host and no runner.
 */
using SkyLance.Engine.Automation;

namespace SkyLance.Engine.Tests.Automation;

/// <summary>A script may not ask for a run that never ends: waits, holds and frame counts have a ceiling.</summary>
public class ScriptLimitTests
{
    /// <summary>
    /// 2147483647 is still a valid 32-bit integer, so it is the ceiling that refuses it and not the
    /// reading of the number.
    /// </summary>
    [Theory]
    [InlineData("wait 1e300", "'wait' takes at most 86400 seconds")]
    [InlineData("wait 86400.001", "'wait' takes at most 86400 seconds")]
    [InlineData("hold W 1e12", "'hold' takes at most 86400 seconds")]
    [InlineData("hold SPACE 86401", "'hold' takes at most 86400 seconds")]
    [InlineData("frames 2147483647", "'frames' takes at most 10000000 frames")]
    [InlineData("frames 10000001", "'frames' takes at most 10000000 frames")]
    public void A_duration_past_the_limit_is_a_script_error_naming_the_limit(string line, string reason)
    {
        var error = Assert.Throws<ScriptException>(() => ScriptParser.Parse(["frames 1", line]));

        Assert.Equal(2, error.Line);
        Assert.StartsWith(reason, error.Reason);
        Assert.StartsWith("script error at line 2: ", error.Message);
    }

    /// <summary>
    /// The ceilings are inclusive: 86400 seconds passes where 86400.001 is refused. Zero is a valid
    /// wait.
    /// </summary>
    [Theory]
    [InlineData("wait 86400")]
    [InlineData("wait 0")]
    [InlineData("hold W 86400")]
    [InlineData("frames 10000000")]
    public void A_duration_at_the_limit_is_accepted(string line)
    {
        var parsed = Assert.Single(ScriptParser.Parse([line]));

        Assert.Equal(line.Split(' ')[0], parsed.Command);
    }
}
