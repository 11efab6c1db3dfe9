using System.Text.Json;
using Raylib_cs;
using SkyLance.Desktop.Tests.Running;
using SkyLance.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace SkyLance.Desktop.Tests.Frontend;

/// <summary>
/// The real executable in a 1280×720 window on the virtual screen, driven by a script from the splash to a mission
/// level, with a screenshot at each step. The screenshots stay in the test output folder under "frontend-shots" for a
/// person to look at; the test checks the run's end state and a few pixels of the advertisements.
/// </summary>
public sealed class FrontEndWindowTests : IDisposable
{
    private static readonly string[] Steps =
    [
        "01-splash", "02-splash-second", "03-loading", "04-loading-panel", "05-menu", "06-modes", "07-rewarded",
        "08-rewarded-done", "09-city-unlocked", "10-mission-levels", "11-level-loading", "12-gameplay",
    ];

    private readonly RunFolder _folder = new();
    private readonly ITestOutputHelper _output;

    public FrontEndWindowTests(ITestOutputHelper output) => _output = output;

    [WindowFact]
    public void A_player_goes_from_the_splash_through_the_menu_and_a_rewarded_unlock_into_a_mission_level()
    {
        var shots = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "frontend-shots")).FullName;
        var dump = _folder.PathOf("final.json");
        var config = _folder.Script("""{"AllAds": true, "Topleft": true, "TopRight": true, "Adaptive": true}""", "remote.json");
        var script = _folder.Script(Script(shots, dump));

        var (code, output, error) = GameProcess.RunInWindow("--data-dir", _folder.DataDir, "--window", "1280x720", "--remote-config", config, "--script", script);
        _output.WriteLine($"screenshots in {shots}");
        Assert.True(code == 0, $"exit {code}: {error}\n{output}");

        foreach (var step in Steps) Assert.True(File.Exists(Path.Combine(shots, step + ".png")), step);
        var state = JsonDocument.Parse(File.ReadAllText(dump)).RootElement;
        Assert.Equal("Gameplay", state.GetProperty("scene").GetString());
        Assert.Contains(state.GetProperty("store").EnumerateArray(), e => e.GetProperty("key").GetString() == "CitymodeUnlocked" && e.GetProperty("value").GetInt32() == 2);
        AssertBannerYellow(Path.Combine(shots, "05-menu.png"), 20, 50, "top-left banner over the menu");
        AssertBannerYellow(Path.Combine(shots, "05-menu.png"), 1260, 700, "adaptive banner under the menu");
        AssertBannerYellow(Path.Combine(shots, "07-rewarded.png"), 640, 430, "card of the rewarded video");
    }

    public void Dispose() => _folder.Dispose();

    // Game time stands still while a full-screen advertisement shows, so the script waits for it in frames: on fixed
    // steps each frame is 1/60 s of the advertisement's countdown, and the rewarded video counts down 5 s.
    private static string Script(string shots, string dump) => $"""
        frames 30
        screenshot {shots}/01-splash.png
        wait 3.2
        screenshot {shots}/02-splash-second.png
        wait 5.5
        screenshot {shots}/03-loading.png
        click loadingggg
        frames 20
        screenshot {shots}/04-loading-panel.png
        wait 5
        screenshot {shots}/05-menu.png
        click dailyclose
        click start1
        frames 5
        screenshot {shots}/06-modes.png
        click citymodeAD
        frames 30
        screenshot {shots}/07-rewarded.png
        frames 330
        screenshot {shots}/08-rewarded-done.png
        click adclose
        frames 5
        screenshot {shots}/09-city-unlocked.png
        click missionmode
        frames 5
        screenshot {shots}/10-mission-levels.png
        click missionlevel0
        frames 20
        screenshot {shots}/11-level-loading.png
        wait 3.2
        screenshot {shots}/12-gameplay.png
        dump {dump}
        quit
        """;

    private static void AssertBannerYellow(string path, int x, int y, string what)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var colour = Raylib.GetImageColor(image, x, y);
            Assert.True(colour.R > 220 && colour.G > 190 && colour.B < 170, $"{what} at ({x}, {y}) is {colour.R},{colour.G},{colour.B}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
