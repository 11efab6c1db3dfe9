/*
 * Runs the game as a child process and checks what a shell would see: exit code, messages and the
 * data left on disk. Bad options end with 2 and script errors with 3, while a finished run ends
 * with 0. Each test has its own RunFolder, so stored values pass between runs only within a test.
 */
using System.Text.Json;

namespace SkyLance.Desktop.Tests.Running;

public class CommandLineTests : IDisposable
{
    private readonly RunFolder _folder = new();

    [Theory]
    [InlineData(0, "Usage:", "--help")]
    [InlineData(2, "unknown option --bogus", "--bogus")]
    [InlineData(2, "unknown scene 'Nowhere'", "--headless", "--scene", "Nowhere")]
    [InlineData(2, "cannot read the script", "--headless", "--script", "missing-script.txt")]
    public void The_exit_code_and_message_say_what_went_wrong(int exitCode, string message, params string[] args)
    {
        var (code, output, error) = GameProcess.Run([.. args, "--data-dir", _folder.DataDir]);

        Assert.Equal(exitCode, code);
        // A case does not say which stream carries its message, so both are searched.
        Assert.Contains(message, output + error);
    }

    [Fact]
    public void A_headless_run_ends_after_its_frames()
    {
        var (code, _, error) = GameProcess.Run("--headless", "--frames", "120", "--data-dir", _folder.DataDir);

        Assert.True(code == 0, error);
    }

    [Theory]
    [InlineData("wait 0.1\nfrobnicate\n", "script error at line 2: unknown command 'frobnicate'")]
    [InlineData("frames 1\nwait 1e300\n", "script error at line 2: 'wait' takes at most 86400 seconds")]
    [InlineData("# comment\ncall NoSuchThing Start\n", "script error at line 2: no object has the path or name 'NoSuchThing'")]
    [InlineData("screenshot shot.png\n", "script error at line 1: screenshots need a window")]
    public void A_script_error_exits_with_three_and_names_the_line(string script, string message)
    {
        var (code, _, error) = GameProcess.Run("--headless", "--data-dir", _folder.DataDir, "--script", _folder.Script(script));

        Assert.Equal(3, code);
        Assert.Contains(message, error);
    }

    [Fact]
    public void A_stored_value_is_in_the_dump_and_still_there_in_the_next_run()
    {
        var first = _folder.PathOf("first.json");
        var second = _folder.PathOf("second.json");

        // Both runs share the data folder but write separate dumps. The second script stores
        // nothing, so a 5 in its dump must come from what the first run saved.
        var run1 = GameProcess.Run("--headless", "--data-dir", _folder.DataDir,
            "--script", _folder.Script($"store int TotalScore 5\ndump {first}\nquit\n", "one.txt"));
        var run2 = GameProcess.Run("--headless", "--data-dir", _folder.DataDir,
            "--script", _folder.Script($"frames 2\ndump {second}\n", "two.txt"));

        Assert.True(run1.ExitCode == 0, run1.Error);
        Assert.True(run2.ExitCode == 0, run2.Error);
        Assert.Equal(5, TotalScore(first));
        Assert.Equal(5, TotalScore(second));
    }

    /// <summary>
    /// Single fails the test if the key is missing or listed twice, and the type is checked before
    /// the value is read as an integer.
    /// </summary>
    private static int TotalScore(string dumpPath)
    {
        using var dump = JsonDocument.Parse(File.ReadAllText(dumpPath));
        var entry = dump.RootElement.GetProperty("store").EnumerateArray().Single(e => e.GetProperty("key").GetString() == "TotalScore");
        Assert.Equal("int", entry.GetProperty("type").GetString());
        return entry.GetProperty("value").GetInt32();
    }

    public void Dispose() => _folder.Dispose();
}
