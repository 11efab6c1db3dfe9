/*
 * Folds the arguments, left to right, into an immutable options record, so a later option
 * overwrites an earlier one. Parse splits off an inline value, then sends names found in Flags to
 * ApplyFlag and names found in ValueOptions to ApplyValue, which hands --window to ApplyWindow.
 * The value helpers return a changed record or an error text, and Parse turns the first error into
 * a failed result. Rules that span several options are checked after the loop, so they hold in
 * whatever order the options were given.
 */
using System.Globalization;

namespace SkyLance.Desktop.Options;

/// <summary>
/// Turns the command line into <see cref="GameOptions"/>. Pure: it reads no files and no environment,
/// so the caller decides what a missing script or an unknown scene means.
/// </summary>
public static partial class GameOptionsParser
{
    /// <summary>
    /// Both bounds are inclusive; the usage text and the range error print them too.
    /// </summary>
    private const int MinWindowSide = 320;
    private const int MaxWindowSide = 16384;

    // One day of game time, as the longest scripted wait.
    private const double MaxMonkeySeconds = 86_400;

    /// <summary>
    /// A name added here also needs its own arm in ApplyFlag, whose fallback arm turns on Help.
    /// </summary>
    private static readonly HashSet<string> Flags = ["--headless", "--fixed-step", "--offline", "--fullscreen", "--verify", "--help", "-h"];

    /// <summary>
    /// A name added here also needs its own case in ApplyValue, whose default case reads the value
    /// as a window size.
    /// </summary>
    private static readonly HashSet<string> ValueOptions =
        ["--data-dir", "--scene", "--script", "--remote-config", "--memory-mb", "--seed", "--frames", "--draw-every", "--window", "--monkey", "--replay"];

    /// <summary>Every option name the parser knows, so the usage text can be checked against it.</summary>
    internal static IEnumerable<string> OptionNames => Flags.Concat(ValueOptions);

    /// <summary>
    /// Parses options given as "--name value" or "--name=value"; a repeated option keeps its last value.
    /// Stops at the first problem and reports it in one line.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new GameOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var (name, inlineValue) = SplitInlineValue(arg);
            if (Flags.Contains(name))
            {
                if (inlineValue is not null)
                    return ParseResult.Failure($"{name} takes no value, got '{inlineValue}'");
                options = ApplyFlag(options, name);
                continue;
            }
            // The leading dash only picks the wording: "--bogus=3" gives "unknown option --bogus",
            // while "foo" gives "unexpected argument 'foo'".
            if (!ValueOptions.Contains(name))
                return ParseResult.Failure(arg.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument '{arg}'");

            var value = inlineValue;
            // Only a double dash marks the next argument as another option, so "--seed -5" takes
            // -5 but "--scene --offline" lacks a value. A value that itself starts with "--" needs
            // the --name=value form. The increment keeps the loop from reading the consumed value
            // as an option.
            if (value is null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                value = args[++i];
            // Also catches "--scene=", whose inline value is empty rather than null and so did not
            // take the next argument.
            if (string.IsNullOrWhiteSpace(value))
                return ParseResult.Failure($"{name} needs a value");

            var (next, error) = ApplyValue(options, name, value);
            if (error is not null)
                return ParseResult.Failure(error);
            options = next;
        }
        if (options.MonkeySeconds != null && options.ScriptPath != null)
            return ParseResult.Failure("--monkey plays by itself and cannot run with --script");
        if (options.Verify && options.ReplayPath == null)
            return ParseResult.Failure("--verify checks a replay and needs --replay FILE");
        if (options.ReplayPath != null && (options.ScriptPath != null || options.MonkeySeconds != null || options.Scene != null))
            return ParseResult.Failure("--replay plays a recording by itself and cannot run with --script, --monkey or --scene");
        // Set after the loop, so --verify implies headless wherever it stood on the command line.
        if (options.Verify) options = options with { Headless = true };
        return ParseResult.Success(options);
    }

    private static (string Name, string? Value) SplitInlineValue(string arg)
    {
        // The first equals sign splits, so "--data-dir=a=b" yields the value "a=b". An index above
        // 2 demands a name after the dashes: "--=x" stays whole, as does "-h=1", and both end as
        // unknown options.
        var equals = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2
            ? (arg[..equals], arg[(equals + 1)..])
            : (arg, null);
    }

    private static GameOptions ApplyFlag(GameOptions options, string name) => name switch
    {
        "--headless" => options with { Headless = true },
        "--fixed-step" => options with { FixedStep = true },
        "--offline" => options with { Offline = true },
        "--fullscreen" => options with { Fullscreen = true },
        "--verify" => options with { Verify = true },
        _ => options with { Help = true },
    };

    /// <summary>
    /// A null error means success; on failure the record comes back unchanged beside the message.
    /// </summary>
    private static (GameOptions Options, string? Error) ApplyValue(GameOptions options, string name, string value)
    {
        switch (name)
        {
            case "--data-dir":
                return (options with { DataDir = value }, null);
            case "--scene":
                return (options with { Scene = value }, null);
            case "--script":
                return (options with { ScriptPath = value }, null);
            case "--replay":
                return (options with { ReplayPath = value }, null);
            case "--remote-config":
                return (options with { RemoteConfig = value }, null);
            case "--seed":
                return TryParseInt(value, out var seed)
                    ? (options with { Seed = seed }, null)
                    : (options, $"{name} needs a whole number, got '{value}'");
            case "--memory-mb":
                return TryParseAtLeastOne(value, out var mb)
                    ? (options with { MemoryMb = mb }, null)
                    : (options, $"{name} needs a whole number of at least 1, got '{value}'");
            case "--frames":
                return TryParseAtLeastOne(value, out var frames)
                    ? (options with { Frames = frames }, null)
                    : (options, $"{name} needs a whole number of at least 1, got '{value}'");
            case "--draw-every":
                return TryParseAtLeastOne(value, out var every)
                    ? (options with { DrawEvery = every }, null)
                    : (options, $"{name} needs a whole number of at least 1, got '{value}'");
            case "--monkey":
                // The comparisons also refuse NaN, which fails both, and infinity, which exceeds
                // the maximum. Exponents are accepted: "1e3" is 1000 seconds.
                return double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0 && seconds <= MaxMonkeySeconds
                    ? (options with { MonkeySeconds = seconds }, null)
                    : (options, $"{name} needs a number of seconds of game time above 0 and at most {MaxMonkeySeconds}, got '{value}'");
            default:
                return ApplyWindow(options, value);
        }
    }

    private static (GameOptions Options, string? Error) ApplyWindow(GameOptions options, string value)
    {
        var sides = value.Split('x', 'X');
        // Checking the shape before the range gives each mistake its own message: "800x" and
        // "-800x600" fail here, "100x600" below. A side too long for an int passes here and gets
        // the range message.
        if (sides.Length != 2 || !IsDigits(sides[0]) || !IsDigits(sides[1]))
            return (options, $"--window needs WIDTHxHEIGHT, got '{value}'");
        if (!TryParseSide(sides[0], out var width) || !TryParseSide(sides[1], out var height))
            return (options, $"--window needs each side from {MinWindowSide} to {MaxWindowSide}, got '{value}'");
        return (options with { WindowWidth = width, WindowHeight = height, WindowSizeGiven = true }, null);
    }

    /// <summary>
    /// Takes an optional sign and digits only, so " 5", "1.5" and "1,000" fail, as does a number
    /// outside the int range.
    /// </summary>
    private static bool TryParseInt(string value, out int result) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out result);

    private static bool TryParseAtLeastOne(string value, out int result) => TryParseInt(value, out result) && result >= 1;

    private static bool TryParseSide(string digits, out int side) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out side) && IsWindowSide(side);

    /// <summary>Whether a window side in pixels is one --window accepts.</summary>
    internal static bool IsWindowSide(int side) => side is >= MinWindowSide and <= MaxWindowSide;

    /// <summary>
    /// The length test is needed because All is true for empty text, which splitting "800x"
    /// produces.
    /// </summary>
    private static bool IsDigits(string text) => text.Length > 0 && text.All(char.IsAsciiDigit);
}
