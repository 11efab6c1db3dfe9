using System.Text;

namespace SkyLance.Engine.Device;

/// <summary>
/// Text from outside the game (a script, a remote configuration, a file) as it may appear in a log line or on the
/// terminal: at most <see cref="MaxLength"/> characters, then "…", with every control character written as an
/// escape, so a bad token can neither flood the log nor forge a line or drive the terminal.
/// </summary>
public static class LogText
{
    public const int MaxLength = 200;

    public static string Outside(string? text) => Shown(text, MaxLength);

    /// <summary>The control characters of <paramref name="text"/> escaped, its length kept: for a line whose outside parts are already cut.</summary>
    public static string Escaped(string? text) => Shown(text, int.MaxValue);

    private static string Shown(string? text, int maxLength)
    {
        if (text == null) return "";
        var cut = text.Length > maxLength;
        var shown = cut ? text.AsSpan(0, maxLength) : text.AsSpan();
        if (!cut && !HasControl(shown)) return text;
        var builder = new StringBuilder(shown.Length + 16);
        foreach (var c in shown)
        {
            switch (c)
            {
                case '\n': builder.Append("\\n"); break;
                case '\r': builder.Append("\\r"); break;
                case '\t': builder.Append("\\t"); break;
                default:
                    if (char.IsControl(c)) builder.Append("\\u").Append(((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture));
                    else builder.Append(c);
                    break;
            }
        }
        if (cut) builder.Append('…');
        return builder.ToString();
    }

    private static bool HasControl(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
            if (char.IsControl(c)) return true;
        return false;
    }
}
