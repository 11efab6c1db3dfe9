/*
 * Checks how key names written in scripts turn into `Key` values through `KeyNames.TryParse` and
 * `KeyNames.Parse`. One theory feeds accepted spellings, another feeds rejected text, and a fact
 * walks the whole enum so that a newly added key is covered without editing the tables. Both entry
 * points must agree on what is accepted.
 */
using SkyLance.Engine.Input;

namespace SkyLance.Engine.Tests.Input;

public class KeyNameTests
{
    /// <summary>
    /// Case and the separators space, underscore and hyphen do not matter, and a bare SHIFT or CTRL
    /// means the left key. Mouse numbers count from zero, so MOUSE1 is the right button.
    /// </summary>
    [Theory]
    [InlineData("W", Key.W)]
    [InlineData("w", Key.W)]
    [InlineData("SPACE", Key.Space)]
    [InlineData("LEFT_SHIFT", Key.LeftShift)]
    [InlineData("left shift", Key.LeftShift)]
    [InlineData("LeftShift", Key.LeftShift)]
    [InlineData("SHIFT", Key.LeftShift)]
    [InlineData("RIGHT_CONTROL", Key.RightControl)]
    [InlineData("CTRL", Key.LeftControl)]
    [InlineData("ESCAPE", Key.Escape)]
    [InlineData("esc", Key.Escape)]
    [InlineData("ENTER", Key.Enter)]
    [InlineData("RETURN", Key.Enter)]
    [InlineData("UP", Key.UpArrow)]
    [InlineData("UP_ARROW", Key.UpArrow)]
    [InlineData("left", Key.LeftArrow)]
    [InlineData("F1", Key.F1)]
    [InlineData("f12", Key.F12)]
    [InlineData("7", Key.Digit7)]
    [InlineData("DIGIT_0", Key.Digit0)]
    [InlineData("BACKSPACE", Key.Backspace)]
    [InlineData("MOUSE_LEFT", Key.MouseLeft)]
    [InlineData("MOUSE1", Key.MouseRight)]
    [InlineData("mouse-middle", Key.MouseMiddle)]
    public void Script_names_parse_to_keys(string text, Key expected)
    {
        Assert.True(KeyNames.TryParse(text, out var key));
        Assert.Equal(expected, key);
        Assert.Equal(expected, KeyNames.Parse(text));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("SHIFTY")]
    [InlineData("F13")]
    [InlineData("10")]
    [InlineData("MOUSE_4")]
    [InlineData("W W")]
    [InlineData(null)]
    public void Unknown_names_fail_with_an_error_that_names_the_text_and_shows_valid_keys(string? text)
    {
        Assert.False(KeyNames.TryParse(text, out _));

        var error = Assert.Throws<FormatException>(() => KeyNames.Parse(text));
        // A null text interpolates as nothing, so the message must then contain just the two
        // quotes.
        Assert.Contains($"'{text}'", error.Message);
        Assert.Contains("LEFT_SHIFT", error.Message);
        Assert.Contains("SPACE", error.Message);
    }

    [Fact]
    public void Every_key_parses_from_its_own_name_and_from_its_upper_snake_form()
    {
        foreach (var key in Enum.GetValues<Key>())
        {
            var name = key.ToString();
            // An underscore goes before capitals after the first letter: LeftShift becomes
            // LEFT_SHIFT, while Digit0 becomes DIGIT0 because a digit is not upper case.
            var snake = string.Concat(name.Select((c, i) => i > 0 && char.IsUpper(c) ? "_" + c : c.ToString())).ToUpperInvariant();
            Assert.Equal(key, KeyNames.Parse(name));
            Assert.Equal(key, KeyNames.Parse(snake));
        }
    }
}
