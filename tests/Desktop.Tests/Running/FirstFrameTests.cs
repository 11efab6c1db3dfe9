using System.Text.Json;

namespace SkyLance.Desktop.Tests.Running;

/// <summary>
/// A script's first line runs before the first frame, so before the CallAds object has started. The level panel
/// is not open then, so the script calls the level button's handler as the button would.
/// </summary>
public sealed class FirstFrameTests : IDisposable
{
    private readonly RunFolder _folder = new();

    [Fact]
    public void A_level_chosen_in_the_first_frame_of_the_menu_is_loaded_after_one_log_line()
    {
        var dump = _folder.PathOf("state.json");
        var script = _folder.Script($"call Mainmenu levelfuntion 0\nwait 3.5\ndump {dump}\nquit\n");

        var (code, output, error) = GameProcess.Run("--headless", "--scene", "Mainmenu", "--remote-config", "none", "--data-dir", _folder.DataDir, "--script", script);

        Assert.True(code == 0, $"exit {code}: {error}");
        Assert.Single(output.Split('\n'), line => line.StartsWith("ads: Mainmenu.levelfuntion asked for an advertisement before the CallAds object started", StringComparison.Ordinal));
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal("Gameplay", state.RootElement.GetProperty("scene").GetString());
    }

    public void Dispose() => _folder.Dispose();
}
