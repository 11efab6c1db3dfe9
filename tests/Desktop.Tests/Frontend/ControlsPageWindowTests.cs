using Raylib_cs;
using SkyLance.Desktop.Tests.Running;
using SkyLance.Desktop.Tests.Support;
using Xunit.Abstractions;
using static SkyLance.Desktop.Tests.Support.DumpReader;

namespace SkyLance.Desktop.Tests.Frontend;

/// <summary>
/// In a 1280 × 720 window a player opens the controls page from the settings, binds pitch to I and K, binds yaw left to
/// E (which swaps yaw right onto Q) and leaves a cell waiting for a key; a second run on the same data folder (a
/// restart) flies the sandbox forward on I. The screenshots stay in the run folder's "shots" while the test runs.
/// </summary>
public sealed class ControlsPageWindowTests : IDisposable
{
    private const string Rebind = """
        frames 5
        click dailyclose
        click settingsbtn
        wait 0.5
        click controlsbtn
        wait 0.5
        click bindPitchForwardKey
        hold I 0.1
        click bindPitchBackKey
        hold K 0.1
        click bindYawLeftKey
        hold E 0.1
        frames 5
        screenshot {0}/1-swapped.png
        dump {0}/rebound.json
        click bindPitchBackSecondKey
        frames 5
        screenshot {0}/2-waiting.png
        quit
        """;

    private const string FlyOnI = """
        frames 5
        hold SPACE 3
        dump {0}/hover.json
        hold I 4
        dump {0}/flown.json
        screenshot {0}/3-flown.png
        quit
        """;

    private readonly RunFolder _folder = new();
    private readonly ITestOutputHelper _output;

    public ControlsPageWindowTests(ITestOutputHelper output) => _output = output;

    [WindowFact]
    public void Pitch_bound_to_i_and_k_on_the_page_flies_on_i_after_a_restart()
    {
        var shots = _folder.Shots();
        Run(string.Format(Rebind, shots), "--scene", "Mainmenu");
        using (var rebound = Load(shots, "rebound.json"))
        {
            Assert.Equal("I", Text(ByPath(rebound, Cell + "bindPitchForwardKey/Label")));
            Assert.Equal("K", Text(ByPath(rebound, Cell + "bindPitchBackKey/Label")));
            Assert.Equal("Q", Text(ByPath(rebound, Cell + "bindYawRightKey/Label")));
            Assert.Equal("Yaw left now on E; Yaw right moved to Q.", Text(ByName(rebound, "controlsmessage")));
            Assert.Equal("I", Stored(rebound, "Bind.PitchForward").GetString());
        }
        // The waiting cell (pitch back's second key) is the page's orange; bound, it is the slate of every other cell.
        PixelChecks.WithShot(shots, "1-swapped", image => Assert.False(IsOrange(PixelChecks.At(image, WaitingCell.X, WaitingCell.Y)), "a cell still waits"));
        PixelChecks.WithShot(shots, "2-waiting", image =>
        {
            var cell = PixelChecks.At(image, WaitingCell.X, WaitingCell.Y);
            Assert.True(IsOrange(cell), $"the waiting cell is {PixelChecks.Describe(cell)}");
        });

        Run(string.Format(FlyOnI, shots), "--scene", "FlightTest");
        using var hover = Load(shots, "hover.json");
        using var flown = Load(shots, "flown.json");
        var from = Position(hover);
        var to = Position(flown);
        Assert.True(to[2] - from[2] > 15f, $"4 s of I flew the helicopter from z {from[2]} only to z {to[2]}");
        PixelChecks.WithShot(shots, "3-flown", _ => { });
    }

    private const string Cell = "MenuCanvas/controlspage/controlspagecard/";

    // Pitch back's second-key cell in a 1280 × 720 window, y from the bottom row, left of its label.
    private static readonly (float X, float Y) WaitingCell = (475, 528);

    private static bool IsOrange(Color c) => c.R > 200 && c.G is > 100 and < 180 && c.B < 90;

    private static float[] Position(System.Text.Json.JsonDocument dump) =>
        ByName(dump, "Helicopter").GetProperty("position").EnumerateArray().Select(v => v.GetSingle()).ToArray();

    private void Run(string script, params string[] scene) => _output.WriteLine(_folder.RunScriptInWindow(script, [.. scene, "--remote-config", "none"]));

    public void Dispose() => _folder.Dispose();
}
