using System.Collections.Frozen;

namespace SkyLance.Engine.Input;

/// <summary>
/// Reads key names written in scripts: case-insensitive, with '_', '-' and spaces ignored, so "LEFT_SHIFT",
/// "LeftShift" and "left shift" are one key. Besides every <see cref="Key"/> name it knows the usual short
/// forms ("UP", "SHIFT", "CTRL", "ESC", "RETURN", "7", "MOUSE0").
/// </summary>
public static class KeyNames
{
    /// <summary>Examples quoted in the error for an unknown name.</summary>
    public const string Examples = "W, SPACE, LEFT_SHIFT, ESCAPE, ENTER, UP, F1, 7, MOUSE_LEFT";

    private static readonly FrozenDictionary<string, Key> ByName = BuildTable();

    public static bool TryParse(string? text, out Key key)
    {
        key = default;
        return text != null && ByName.TryGetValue(Normalise(text), out key);
    }

    /// <summary>The key named <paramref name="text"/>; a <see cref="FormatException"/> naming valid keys otherwise.</summary>
    public static Key Parse(string? text) =>
        TryParse(text, out var key) ? key : throw new FormatException($"unknown key '{text}'; valid keys look like {Examples}");

    private static string Normalise(string text)
    {
        Span<char> buffer = stackalloc char[Math.Min(text.Length, 64)];
        var length = 0;
        foreach (var c in text)
        {
            if (c is '_' or '-' or ' ') continue;
            if (length == buffer.Length) return "";
            buffer[length++] = char.ToUpperInvariant(c);
        }
        return new string(buffer[..length]);
    }

    private static FrozenDictionary<string, Key> BuildTable()
    {
        var table = new Dictionary<string, Key>();
        foreach (var key in Enum.GetValues<Key>()) table[key.ToString().ToUpperInvariant()] = key;
        for (var digit = 0; digit <= 9; digit++) table[digit.ToString()] = Key.Digit0 + digit;
        string[] aliases =
        [
            "UP", "UpArrow", "DOWN", "DownArrow", "LEFT", "LeftArrow", "RIGHT", "RightArrow",
            "SHIFT", "LeftShift", "CTRL", "LeftControl", "CONTROL", "LeftControl", "LEFTCTRL", "LeftControl",
            "RIGHTCTRL", "RightControl", "ALT", "LeftAlt", "ESC", "Escape", "RETURN", "Enter", "DEL", "Delete",
            "PGUP", "PageUp", "PGDN", "PageDown", "EQUAL", "Equals", "GRAVE", "Backquote", "BACKTICK", "Backquote",
            "MOUSE0", "MouseLeft", "MOUSE1", "MouseRight", "MOUSE2", "MouseMiddle",
        ];
        for (var i = 0; i < aliases.Length; i += 2) table[aliases[i]] = Enum.Parse<Key>(aliases[i + 1]);
        return table.ToFrozenDictionary();
    }
}
