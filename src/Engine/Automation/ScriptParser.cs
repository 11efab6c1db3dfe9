using System.Globalization;
using SkyLance.Engine.Device;

namespace SkyLance.Engine.Automation;

/// <summary>
/// Reads a whole script before any of it runs, so a typo on the last line fails the run at once
/// instead of after minutes of play. Checks commands, argument counts and numbers; names of objects
/// and methods can only be checked when the line runs.
/// </summary>
public static class ScriptParser
{
    // Command → (least words, most words, whether the last word takes the rest of the line).
    private static readonly Dictionary<string, (int Min, int Max, bool RestOfLine)> Shapes = new(StringComparer.Ordinal)
    {
        ["wait"] = (1, 1, false),
        ["frames"] = (1, 1, false),
        ["click"] = (1, 3, false),
        ["hold"] = (2, 2, false),
        ["type"] = (1, 1, true),
        ["call"] = (2, 3, true),
        ["store"] = (3, 3, true),
        ["moveto"] = (2, 2, false),
        ["dump"] = (1, 1, true),
        ["screenshot"] = (1, 1, true),
        ["focus"] = (1, 1, false),
        ["quit"] = (0, 0, false),
    };

    // A script is a test or a demo: past these it is a typo, and it would keep the run going for ever.
    /// <summary>The longest <c>wait</c> or <c>hold</c>: one day of game time.</summary>
    public const double MaxSeconds = 86_400;

    /// <summary>The most frames one <c>frames</c> line may ask for.</summary>
    public const int MaxFrames = 10_000_000;

    public static IEnumerable<string> Commands => Shapes.Keys;

    public static IReadOnlyList<ScriptLine> Parse(IEnumerable<string> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        var script = new List<ScriptLine>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var text = StripComment(raw).Trim();
            if (text.Length == 0) continue;
            script.Add(ParseLine(number, text));
        }
        return script;
    }

    private static ScriptLine ParseLine(int number, string text)
    {
        var command = FirstWord(text, out var rest);
        if (!Shapes.TryGetValue(command, out var shape))
            throw new ScriptException(number, $"unknown command '{LogText.Outside(command)}' (known: {string.Join(", ", Shapes.Keys)})");
        var args = SplitArgs(rest, shape.Max, shape.RestOfLine);
        if (args.Count < shape.Min || args.Count > shape.Max)
            throw new ScriptException(number, $"'{LogText.Outside(command)}' takes {Describe(shape.Min, shape.Max)}, got {args.Count}");
        var line = new ScriptLine(number, command, args);
        CheckNumbers(line);
        return line;
    }

    private static void CheckNumbers(ScriptLine line)
    {
        switch (line.Command)
        {
            case "wait":
                Seconds(line, 0);
                break;
            case "hold":
                Seconds(line, 1);
                break;
            case "frames":
                if (!long.TryParse(line[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    throw new ScriptException(line.Number, $"'frames' needs a whole number of at least 1, got '{LogText.Outside(line[0])}'");
                if (frames > MaxFrames)
                    throw new ScriptException(line.Number, $"'frames' takes at most {MaxFrames} frames, got '{LogText.Outside(line[0])}'");
                break;
            case "store":
                StoreValue.Check(line);
                break;
            case "focus" when line[0] is not ("lost" or "back"):
                throw new ScriptException(line.Number, $"'focus' takes 'lost' or 'back', got '{LogText.Outside(line[0])}'");
            case "click" when line.Args.Count > 1:
                if (line.Args.Count != 3)
                    throw new ScriptException(line.Number, "'click' takes a name, or a name and a point across the control (two numbers from 0 to 1)");
                Fraction(line, 1);
                Fraction(line, 2);
                break;
        }
    }

    /// <summary>A number from 0 to 1 in argument <paramref name="index"/>: a point across a control, from its lower-left corner.</summary>
    internal static float Fraction(ScriptLine line, int index)
    {
        if (!float.TryParse(line[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !(value >= 0f && value <= 1f))
            throw new ScriptException(line.Number, $"'{line.Command}' needs a point across the control from 0 to 1, got '{LogText.Outside(line[index])}'");
        return value;
    }

    /// <summary>A number of seconds from 0 to <see cref="MaxSeconds"/> in argument <paramref name="index"/>.</summary>
    internal static double Seconds(ScriptLine line, int index)
    {
        if (!double.TryParse(line[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            || !double.IsFinite(seconds) || seconds < 0)
            throw new ScriptException(line.Number, $"'{line.Command}' needs a number of seconds (0 or more), got '{LogText.Outside(line[index])}'");
        if (seconds > MaxSeconds)
            throw new ScriptException(line.Number, $"'{line.Command}' takes at most {MaxSeconds} seconds (one day of game time), got '{LogText.Outside(line[index])}'");
        return seconds;
    }

    private static string StripComment(string line)
    {
        var hash = line.IndexOf('#');
        return hash < 0 ? line : line[..hash];
    }

    private static string FirstWord(string text, out string rest)
    {
        var space = text.IndexOfAny([' ', '\t']);
        rest = space < 0 ? "" : text[(space + 1)..].TrimStart();
        return space < 0 ? text : text[..space];
    }

    private static List<string> SplitArgs(string rest, int max, bool restOfLine)
    {
        var args = new List<string>();
        while (rest.Length > 0)
        {
            if (restOfLine && args.Count == max - 1)
            {
                args.Add(rest);
                break;
            }
            args.Add(FirstWord(rest, out rest));
        }
        return args;
    }

    private static string Describe(int min, int max) =>
        min == max ? $"{min} argument{(min == 1 ? "" : "s")}" : $"{min} to {max} arguments";
}
