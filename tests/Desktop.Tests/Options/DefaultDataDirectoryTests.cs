/*
 * Checks how the default data folder is chosen from environment variables, the home folder and the
 * platform. The first two tests pass all three in, so both platform branches run on any machine;
 * the last calls the overload without arguments and can only check the shape of its answer.
 */
using SkyLance.Desktop.Options;

namespace SkyLance.Desktop.Tests.Options;

public class DefaultDataDirectoryTests
{
    /// <summary>
    /// Built on the temp path to be absolute wherever the tests run; a literal "/home/pilot" is not
    /// fully qualified on Windows.
    /// </summary>
    private static readonly string Home = Path.Combine(Path.GetTempPath(), "home", "pilot");
    private static readonly string Xdg = Path.Combine(Path.GetTempPath(), "xdg");

    /// <summary>
    /// A relative, empty or unset XDG_DATA_HOME falls back to .local/share under the home folder.
    /// </summary>
    public static TheoryData<string?, string> XdgCases => new()
    {
        { Xdg, Path.Combine(Xdg, "skylance") },
        { "relative/xdg", Path.Combine(Home, ".local", "share", "skylance") },
        { "", Path.Combine(Home, ".local", "share", "skylance") },
        { null, Path.Combine(Home, ".local", "share", "skylance") },
    };

    [Theory]
    [MemberData(nameof(XdgCases))]
    public void Outside_windows_the_xdg_folder_counts_only_when_absolute(string? xdgDataHome, string expected)
    {
        // LOCALAPPDATA holds a decoy, so a wrong lookup would show in the result.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["LOCALAPPDATA"] = "ignored" };

        Assert.Equal(expected, GameOptionsParser.DefaultDataDirectory(name => environment.GetValueOrDefault(name), Home, windows: false));
    }

    [Fact]
    public void On_windows_the_local_application_data_folder_is_used_and_xdg_ignored()
    {
        var local = Path.Combine(Path.GetTempPath(), "LocalAppData");
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Xdg, ["LOCALAPPDATA"] = local };

        Assert.Equal(
            Path.Combine(local, "skylance"),
            GameOptionsParser.DefaultDataDirectory(name => environment.GetValueOrDefault(name), Home, windows: true));
    }

    [Fact]
    public void The_real_default_is_an_absolute_folder_named_after_the_game()
    {
        var folder = GameOptionsParser.DefaultDataDirectory();

        Assert.True(Path.IsPathFullyQualified(folder), folder);
        Assert.Equal("skylance", Path.GetFileName(folder));
    }
}
