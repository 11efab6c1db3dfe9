/*
 * Seeds a wallet through the automation script, drives the real game from the menu into the
 * garage, and judges the run afterwards from what it left on disk. The script's closing dump
 * supplies the stored values and object states, while the first screenshot is sampled for the
 * turntable's colour. The game runs as a separate process, so nothing can be asserted until it has
 * exited. Its data and dump live in the run folder released by Dispose, but the screenshots go
 * beside the test binaries.
 */
using System.Text.Json;
using Raylib_cs;
using SkyLance.Desktop.Tests.Running;
using SkyLance.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace SkyLance.Desktop.Tests.Frontend;

/// <summary>
/// The garage in a real 1280×720 window: the hangar view inside the dialog shows the helicopter on its turntable, a
/// purchase takes its price, and once the dialog is shut the hangar is off. The screenshots stay under "garage-shots".
/// </summary>
public sealed class GarageWindowTests : IDisposable
{
    private readonly RunFolder _folder = new();
    private readonly ITestOutputHelper _output;

    public GarageWindowTests(ITestOutputHelper output) => _output = output;

    [WindowFact]
    public void The_garage_shows_the_helicopter_in_its_hangar_view_and_a_purchase_takes_the_price()
    {
        var shots = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "garage-shots")).FullName;
        var dump = _folder.PathOf("final.json");
        // The two store lines come first because the later clicks depend on them: the coins must
        // cover the purchase, and a stored "once" of 1 is what a menu start leaves behind, so this
        // run begins as a returning player's.
        var script = _folder.Script($"""
            store int once 1
            store int TotalScore 5000
            frames 5
            click garagebtn
            wait 1
            screenshot {shots}/01-garage.png
            click garageright
            click garageright
            click buyButton
            frames 5
            screenshot {shots}/02-bought.png
            click Panel1ok
            click selectButton
            frames 5
            screenshot {shots}/03-menu.png
            dump {dump}
            quit
            """);

        var (code, output, error) = GameProcess.RunInWindow("--scene", "Mainmenu", "--remote-config", "none", "--data-dir", _folder.DataDir,
            "--window", "1280x720", "--script", script);
        _output.WriteLine($"screenshots in {shots}");
        // Checked before any file is read, so a failed run reports its own error text instead of a
        // missing dump.
        Assert.True(code == 0, $"exit {code}: {error}\n{output}");

        // The view spans canvas (-770, -260) to (310, 340) about the screen's centre, two thirds of that in pixels.
        var yellow = CountTurntableRim(Path.Combine(shots, "01-garage.png"), 128, 132, 846, 532);
        Assert.True(yellow > 400, $"the turntable's rim should show in the hangar view, found {yellow} yellow pixels");
        var state = JsonDocument.Parse(File.ReadAllText(dump)).RootElement;
        // 5000 seeded less a price of 1200 leaves 3800; the TotalCoins label must agree with the
        // stored value.
        Assert.Contains(state.GetProperty("store").EnumerateArray(), e => e.GetProperty("key").GetString() == "TotalScore" && e.GetProperty("value").GetInt32() == 3800);
        Assert.Contains(state.GetProperty("objects").EnumerateArray(), e => e.GetProperty("name").GetString() == "garagehangar" && !e.GetProperty("activeSelf").GetBoolean());
        Assert.Contains(state.GetProperty("objects").EnumerateArray(), e => e.GetProperty("name").GetString() == "TotalCoins" && e.GetProperty("text").GetString() == "3800");
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Samples every second pixel both ways, with right and bottom exclusive: 718 by 400 pixels
    /// gives 359 × 200 samples, so a count of 400 stands for roughly 1600 yellow pixels.
    /// </summary>
    private static int CountTurntableRim(string path, int left, int top, int right, int bottom)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var count = 0;
            for (var y = top; y < bottom; y += 2)
                for (var x = left; x < right; x += 2)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    if (c.R > 180 && c.G > 150 && c.B < 80) count++;
                }
            return count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
