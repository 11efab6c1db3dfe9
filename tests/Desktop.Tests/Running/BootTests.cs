/*
 * Boots the headless game under different remote configurations and reads the advertising state
 * from the JSON dump its script writes.
 */
using System.Text.Json;

namespace SkyLance.Desktop.Tests.Running;

public class BootTests : IDisposable
{
    private readonly RunFolder _folder = new();

    /// <summary>The configuration with every switch on, which the desktop game shipped before; tests that need every advertisement use it.</summary>
    public static string AllOnConfig => Path.Combine(AppContext.BaseDirectory, "Fixtures", "remote-config-all-on.json");

    [Theory]
    [InlineData(null, true, null)]
    [InlineData("all-on", true, "ShowBanner(0)")]
    [InlineData("none", false, null)]
    public void The_advertising_layer_is_there_in_any_start_scene_with_the_switches_of_its_source(string? source, bool allAds, string? call)
    {
        // An attribute argument must be a constant, so the row carries a short word that is
        // swapped here for the path computed at run time. Null leaves the option out altogether.
        if (source == "all-on") source = AllOnConfig;
        var dump = _folder.PathOf("state.json");
        string[] args = ["--headless", "--data-dir", _folder.DataDir, "--script", _folder.Script($"frames 30\ncall CallAds TopLeftB\ndump {dump}\n")];
        if (source != null) args = [.. args, "--remote-config", source];

        var (code, _, error) = GameProcess.Run(args);

        Assert.True(code == 0, error);
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        var ads = state.RootElement.GetProperty("ads");
        Assert.Equal(allAds, ads.GetProperty("switches").GetProperty("AllAds").GetBoolean());
        // Each row makes the same CallAds call, and a null expectation means the list must be
        // empty. AllAds alone does not bring a banner: the row without a source expects it true
        // with no call.
        Assert.Equal(call == null ? [] : [call], ads.GetProperty("calls").EnumerateArray().Select(c => c.GetString()));
        Assert.Contains(state.RootElement.GetProperty("objects").EnumerateArray(), o => o.GetProperty("path").GetString() == "CallAds");
    }

    public void Dispose() => _folder.Dispose();
}
