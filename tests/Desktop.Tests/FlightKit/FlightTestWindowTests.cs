using System.Text.Json;
using Raylib_cs;
using SkyLance.Desktop.Tests.Running;
using SkyLance.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace SkyLance.Desktop.Tests.FlightKit;

/// <summary>
/// The real game in a 1280 × 720 window flies the sandbox by script: off the helipad, through two rings, into the
/// cockpit and out again, and down onto the pad. The screenshots stay in the run folder's "shots" while the test runs.
/// </summary>
public class FlightTestWindowTests : IDisposable
{
    private const string Flight = """
        wait 1.5
        screenshot {0}/pad.png
        hold SPACE 2.5
        screenshot {0}/takeoff.png
        hold W 2
        moveto Helicopter ring0Approach
        wait 0.5
        hold W 2.5
        screenshot {0}/ring0.png
        moveto Helicopter ring1Approach
        wait 0.5
        hold W 2.5
        screenshot {0}/ring1.png
        hold C 0.05
        wait 0.5
        screenshot {0}/cockpit.png
        hold W+D 1.5
        hold C 0.05
        moveto Helicopter padApproach
        wait 1.5
        hold LEFT_SHIFT 4
        wait 2
        screenshot {0}/landed.png
        dump {0}/state.json
        quit
        """;

    private readonly RunFolder _folder = new();
    private readonly ITestOutputHelper _output;

    public FlightTestWindowTests(ITestOutputHelper output) => _output = output;

    [WindowFact]
    public void A_scripted_flight_takes_off_flies_two_rings_switches_camera_and_lands()
    {
        var shots = _folder.Shots();

        _output.WriteLine(_folder.RunScriptInWindow(string.Format(Flight, shots), "--scene", "FlightTest"));
        using var state = JsonDocument.Parse(File.ReadAllText(Path.Combine(shots, "state.json")));
        var objects = state.RootElement.GetProperty("objects").EnumerateArray().ToList();
        JsonElement Find(string path) => objects.Single(o => o.GetProperty("path").GetString() == path);
        Assert.Equal("RINGS 2/3", Find("ControlsCanvas/RingsText").GetProperty("text").GetString());
        var landed = Find("Helicopter").GetProperty("position").EnumerateArray().Select(v => v.GetSingle()).ToArray();
        Assert.True(MathF.Abs(landed[0]) < 6f && MathF.Abs(landed[2]) < 6f && landed[1] < 2f, $"not on the pad: {string.Join(", ", landed)}");
        Assert.True(Find("cameraTPS").GetProperty("activeSelf").GetBoolean());
        Assert.False(Find("Helicopter/cameraFPS").GetProperty("activeSelf").GetBoolean());
        Assert.Equal("ALT 0 m", Find("ControlsCanvas/AltimeterText").GetProperty("text").GetString());

        foreach (var outside in new[] { "pad", "takeoff", "ring0", "ring1", "landed" })
            WithShot(shots, outside, image =>
            {
                Assert.True(PaintPixels(image) > 120, $"{outside}: the helicopter is not in view");
                AssertFuelGauge(image, outside);
            });
        WithShot(shots, "cockpit", image =>
        {
            Assert.True(PaintPixels(image) < 50, "cockpit: the outside of the helicopter is in view");
            AssertFuelGauge(image, "cockpit");
        });
    }

    /// <summary>
    /// The patrol helicopter's deep blue paint, lit or in shade, in the middle of the picture: nothing else there is
    /// as blue (the sky, the town's windows and the horizon dial are paler).
    /// </summary>
    private static int PaintPixels(Image image)
    {
        var count = 0;
        for (var y = 180; y < 560; y += 2)
            for (var x = 420; x < 860; x += 2)
            {
                var c = Raylib.GetImageColor(image, x, y);
                if (c.B > 50 && c.B > c.G * 2 && c.B > c.R * 3) count++;
            }
        return count;
    }

    /// <summary>The full fuel gauge at the top left: green.</summary>
    private static void AssertFuelGauge(Image image, string shot)
    {
        var c = Raylib.GetImageColor(image, 193, 37);
        Assert.True(c.G > 170 && c.R < 140 && c.B < 160, $"{shot}: fuel gauge pixel is {PixelChecks.Describe(c)}");
    }

    private void WithShot(string folder, string name, Action<Image> check) => PixelChecks.WithShot(folder, name, image =>
    {
        _output.WriteLine($"{name}: {PixelChecks.DistinctColours(image)} colours, {PaintPixels(image)} paint pixels");
        check(image);
    });

    public void Dispose() => _folder.Dispose();
}
