/*
 * Pins down how a command line becomes a GameOptions: the defaults, what each accepted form sets,
 * the exact wording of each refusal, and what the usage text must mention. Accepted lines go
 * through Parsed, which insists on success before handing over the options, while refused lines
 * call the parser directly and look at the whole result. The two tables are the place to add a row
 * when an option, a limit or a message changes. Nothing here opens a file, a scene or a window, so
 * values are judged by their form alone.
 */
using SkyLance.Desktop.Options;

namespace SkyLance.Desktop.Tests.Options;

public class GameOptionsParserTests
{
    /// <summary>
    /// Parses a command line that must be accepted. A refusal fails the test here with the parser's
    /// own reason as the message, rather than later as a puzzling difference between two options
    /// objects.
    /// </summary>
    private static GameOptions Parsed(params string[] args)
    {
        var result = GameOptionsParser.Parse(args);
        Assert.True(result.Succeeded, result.Error);
        return result.Options;
    }

    [Fact]
    public void No_arguments_give_a_windowed_run_at_the_splash_with_the_shipped_defaults()
    {
        // Compares whole objects, so GameOptions has to compare by value. Properties not listed,
        // such as FixedStep, DrawEvery and WindowSizeGiven, must equal what a new GameOptions
        // holds, which also ties the 1280x720 window to the parser's result for an empty command
        // line.
        Assert.Equal(
            new GameOptions
            {
                Headless = false, DataDir = null, Scene = null, ScriptPath = null, RemoteConfig = null,
                Offline = false, MemoryMb = null, Seed = null, Frames = null,
                WindowWidth = 1280, WindowHeight = 720, Fullscreen = false, Help = false,
            },
            Parsed());
    }

    /// <summary>
    /// Each row gives arguments and the whole object expected, so an option that also disturbs
    /// another property fails. Some rows fix less obvious rules: --verify turns Headless on as
    /// well, and --window sets WindowSizeGiven besides the two sides. A repeated option keeps its
    /// last value, so "--frames 5 --frames=9" gives 9, in either spelling. Only the first "="
    /// splits name from value, which keeps "a?b=c" whole. A scene or script that does not exist
    /// still parses, because the parser does not look it up.
    /// </summary>
    public static TheoryData<string[], GameOptions> EveryOption => new()
    {
        { ["--headless"], new GameOptions { Headless = true } },
        { ["--data-dir", "/tmp/sky data"], new GameOptions { DataDir = "/tmp/sky data" } },
        { ["--scene", "GameplayMode2"], new GameOptions { Scene = "GameplayMode2" } },
        { ["--scene", "NoSuchScene"], new GameOptions { Scene = "NoSuchScene" } },
        { ["--script", "missing.txt"], new GameOptions { ScriptPath = "missing.txt" } },
        { ["--remote-config", "https://cfg.example/remote.json"], new GameOptions { RemoteConfig = "https://cfg.example/remote.json" } },
        { ["--remote-config", "none"], new GameOptions { RemoteConfig = "none" } },
        { ["--offline"], new GameOptions { Offline = true } },
        { ["--fixed-step"], new GameOptions { FixedStep = true } },
        { ["--memory-mb", "512"], new GameOptions { MemoryMb = 512 } },
        { ["--memory-mb", "1"], new GameOptions { MemoryMb = 1 } },
        { ["--seed", "42"], new GameOptions { Seed = 42 } },
        { ["--seed", "-7"], new GameOptions { Seed = -7 } },
        { ["--seed", "0"], new GameOptions { Seed = 0 } },
        { ["--seed", "-2147483648"], new GameOptions { Seed = int.MinValue } },
        { ["--frames", "1"], new GameOptions { Frames = 1 } },
        { ["--frames", "600"], new GameOptions { Frames = 600 } },
        { ["--fixed-step", "--draw-every", "6"], new GameOptions { FixedStep = true, DrawEvery = 6 } },
        { ["--window", "800x600"], new GameOptions { WindowWidth = 800, WindowHeight = 600, WindowSizeGiven = true } },
        { ["--window", "320X16384"], new GameOptions { WindowWidth = 320, WindowHeight = 16384, WindowSizeGiven = true } },
        { ["--fullscreen"], new GameOptions { Fullscreen = true } },
        { ["--help"], new GameOptions { Help = true } },
        { ["-h"], new GameOptions { Help = true } },
        { ["--data-dir=/srv/sky"], new GameOptions { DataDir = "/srv/sky" } },
        { ["--remote-config=https://cfg.example/a?b=c"], new GameOptions { RemoteConfig = "https://cfg.example/a?b=c" } },
        { ["--seed=-3"], new GameOptions { Seed = -3 } },
        { ["--frames=10"], new GameOptions { Frames = 10 } },
        { ["--window=1024x768"], new GameOptions { WindowWidth = 1024, WindowHeight = 768, WindowSizeGiven = true } },
        { ["--monkey", "120", "--seed", "7"], new GameOptions { MonkeySeconds = 120, Seed = 7 } },
        { ["--data-dir=--odd"], new GameOptions { DataDir = "--odd" } },
        { ["--replay", "run.skyrec"], new GameOptions { ReplayPath = "run.skyrec" } },
        { ["--replay", "run.skyrec", "--verify"], new GameOptions { ReplayPath = "run.skyrec", Verify = true, Headless = true } },
        { ["--frames", "5", "--frames=9"], new GameOptions { Frames = 9 } },
        { ["--scene", "Loading", "--scene", "Mainmenu"], new GameOptions { Scene = "Mainmenu" } },
        {
            ["--headless", "--data-dir", "d", "--scene", "Gameplay", "--script", "s.txt", "--remote-config", "r.json",
             "--offline", "--memory-mb", "2048", "--seed", "1", "--frames", "3", "--window", "640x480", "--fullscreen"],
            new GameOptions
            {
                Headless = true, DataDir = "d", Scene = "Gameplay", ScriptPath = "s.txt", RemoteConfig = "r.json",
                Offline = true, MemoryMb = 2048, Seed = 1, Frames = 3, WindowWidth = 640, WindowHeight = 480, WindowSizeGiven = true, Fullscreen = true,
            }
        },
    };

    /// <summary>
    /// The member is found by name through nameof, and xUnit needs it public and static. Each row
    /// becomes a case of its own, so one failing option does not hide the others.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryOption))]
    public void Each_option_sets_its_field(string[] args, GameOptions expected)
    {
        Assert.Equal(expected, Parsed(args));
    }

    /// <summary>
    /// Rows sit on the edges of what is accepted. 2147483648 is one above int.MaxValue, and 319 and
    /// 16385 lie one outside the window limits of 320 and 16384. "800x99999999999" has the right
    /// shape, so it gets the range message although the number does not fit an int, while
    /// "-800x600" and "800 x600" fail on shape. "--data-dir --headless" lacks a value because the
    /// next argument reads as an option; "--data-dir=--odd" in the accepted table shows the form
    /// that lets a value start with dashes. A good option earlier on the line does not save a bad
    /// one after it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option --bogus")]
    [InlineData(new[] { "--bogus=1" }, "unknown option --bogus")]
    [InlineData(new[] { "-x" }, "unknown option -x")]
    [InlineData(new[] { "--" }, "unknown option --")]
    [InlineData(new[] { "--Headless" }, "unknown option --Headless")]
    [InlineData(new[] { "Gameplay" }, "unexpected argument 'Gameplay'")]
    [InlineData(new[] { "--seed" }, "--seed needs a value")]
    [InlineData(new[] { "--seed=" }, "--seed needs a value")]
    [InlineData(new[] { "--data-dir", "--headless" }, "--data-dir needs a value")]
    [InlineData(new[] { "--scene", "" }, "--scene needs a value")]
    [InlineData(new[] { "--script", " " }, "--script needs a value")]
    [InlineData(new[] { "--remote-config" }, "--remote-config needs a value")]
    [InlineData(new[] { "--seed", "x" }, "--seed needs a whole number, got 'x'")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number, got '1.5'")]
    [InlineData(new[] { "--seed", "2147483648" }, "--seed needs a whole number, got '2147483648'")]
    [InlineData(new[] { "--frames", "x" }, "--frames needs a whole number of at least 1, got 'x'")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a whole number of at least 1, got '0'")]
    [InlineData(new[] { "--frames=-1" }, "--frames needs a whole number of at least 1, got '-1'")]
    [InlineData(new[] { "--draw-every", "0" }, "--draw-every needs a whole number of at least 1, got '0'")]
    [InlineData(new[] { "--monkey", "0" }, "--monkey needs a number of seconds of game time above 0 and at most 86400, got '0'")]
    [InlineData(new[] { "--monkey", "soon" }, "--monkey needs a number of seconds of game time above 0 and at most 86400, got 'soon'")]
    [InlineData(new[] { "--monkey=1e9" }, "--monkey needs a number of seconds of game time above 0 and at most 86400, got '1e9'")]
    [InlineData(new[] { "--monkey", "60", "--script", "s.txt" }, "--monkey plays by itself and cannot run with --script")]
    [InlineData(new[] { "--verify" }, "--verify checks a replay and needs --replay FILE")]
    [InlineData(new[] { "--replay", "r.skyrec", "--script", "s.txt" }, "--replay plays a recording by itself and cannot run with --script, --monkey or --scene")]
    [InlineData(new[] { "--replay", "r.skyrec", "--scene", "Mainmenu" }, "--replay plays a recording by itself and cannot run with --script, --monkey or --scene")]
    [InlineData(new[] { "--memory-mb", "0" }, "--memory-mb needs a whole number of at least 1, got '0'")]
    [InlineData(new[] { "--memory-mb", "lots" }, "--memory-mb needs a whole number of at least 1, got 'lots'")]
    [InlineData(new[] { "--window", "800" }, "--window needs WIDTHxHEIGHT, got '800'")]
    [InlineData(new[] { "--window", "800x" }, "--window needs WIDTHxHEIGHT, got '800x'")]
    [InlineData(new[] { "--window", "800x600x2" }, "--window needs WIDTHxHEIGHT, got '800x600x2'")]
    [InlineData(new[] { "--window", "-800x600" }, "--window needs WIDTHxHEIGHT, got '-800x600'")]
    [InlineData(new[] { "--window", "800 x600" }, "--window needs WIDTHxHEIGHT, got '800 x600'")]
    [InlineData(new[] { "--window", "319x600" }, "--window needs each side from 320 to 16384, got '319x600'")]
    [InlineData(new[] { "--window", "800x16385" }, "--window needs each side from 320 to 16384, got '800x16385'")]
    [InlineData(new[] { "--window", "800x99999999999" }, "--window needs each side from 320 to 16384, got '800x99999999999'")]
    [InlineData(new[] { "--headless=yes" }, "--headless takes no value, got 'yes'")]
    [InlineData(new[] { "--help=" }, "--help takes no value, got ''")]
    [InlineData(new[] { "--frames", "5", "--bogus" }, "unknown option --bogus")]
    public void A_bad_command_line_is_refused_with_a_one_line_reason(string[] args, string reason)
    {
        // Calls the parser directly, since Parsed would fail the test on the very refusal expected
        // here.
        var result = GameOptionsParser.Parse(args);

        Assert.False(result.Succeeded);
        // A refused line yields no options at all, not even those read before the mistake: in
        // "--frames 5 --bogus" the 5 is dropped.
        Assert.Null(result.Options);
        // The whole text is compared, so rewording a message in the parser means changing its rows
        // here too.
        Assert.Equal(reason, result.Error);
    }

    [Fact]
    public void The_usage_lists_every_option_and_every_exit_code()
    {
        // The names come from the parser's own list, so an option added there but left out of the
        // usage text fails without any change to this test.
        foreach (var name in GameOptionsParser.OptionNames)
            Assert.Contains(name, GameOptionsParser.Usage);
        // These are exact, case-sensitive matches, including the two spaces after the number, so
        // realigning the exit code table in the usage text breaks them.
        Assert.Contains("0  normal end", GameOptionsParser.Usage);
        Assert.Contains("2  bad options", GameOptionsParser.Usage);
        Assert.Contains("3  a script error", GameOptionsParser.Usage);
    }
}
