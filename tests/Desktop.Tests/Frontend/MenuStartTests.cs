/*
 * Starts the menu twice as separate processes sharing one data folder, so the only thing that can
 * carry over between them is what the first run saved there. Each run dumps its state after five
 * frames, and the assertions compare which controls are active. The order matters: the second
 * start is a returning player's only because the first has already stored "once".
 */
using System.Text.Json;
using SkyLance.Desktop.Tests.Running;

namespace SkyLance.Desktop.Tests.Frontend;

/// <summary>The real executable, headless, starting in the menu twice on one data folder.</summary>
public sealed class MenuStartTests : IDisposable
{
    private readonly RunFolder _folder = new();

    [Fact]
    public void The_first_menu_start_shows_the_first_run_controls_and_the_second_the_usual_ones()
    {
        var first = Run("first.json");
        Assert.True(Active(first, "start1"));
        Assert.False(Active(first, "start2"));
        Assert.True(Active(first, "dailyreward"));
        Assert.Equal(1, StoredInt(first, "once"));

        var second = Run("second.json");
        Assert.False(Active(second, "start1"));
        Assert.True(Active(second, "start2"));
        Assert.False(Active(second, "dailyreward"));
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Naming both the dump and the script after dumpName keeps the two runs' files apart in the
    /// shared folder.
    /// </summary>
    private JsonElement Run(string dumpName)
    {
        var dump = _folder.PathOf(dumpName);
        var script = _folder.Script($"frames 5\ndump {dump}\n", dumpName + ".txt");
        var (code, _, error) = GameProcess.Run("--headless", "--scene", "Mainmenu", "--data-dir", _folder.DataDir, "--remote-config", "none", "--script", script);
        Assert.True(code == 0, error);
        return JsonDocument.Parse(File.ReadAllText(dump)).RootElement;
    }

    /// <summary>
    /// Takes the first object with that name and throws if there is none, so a renamed or missing
    /// control cannot pass as an inactive one.
    /// </summary>
    private static bool Active(JsonElement dump, string name)
    {
        foreach (var item in dump.GetProperty("objects").EnumerateArray())
            if (item.GetProperty("name").GetString() == name) return item.GetProperty("active").GetBoolean();
        throw new KeyNotFoundException($"the dump has no object named {name}");
    }

    private static int StoredInt(JsonElement dump, string key)
    {
        foreach (var entry in dump.GetProperty("store").EnumerateArray())
            if (entry.GetProperty("key").GetString() == key) return entry.GetProperty("value").GetInt32();
        throw new KeyNotFoundException($"the dump has no stored key {key}");
    }
}
