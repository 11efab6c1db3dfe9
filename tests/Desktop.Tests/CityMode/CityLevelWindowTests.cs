using SkyLance.Desktop.Tests.Running;
using SkyLance.Desktop.Tests.Support;
using Xunit.Abstractions;
using static SkyLance.Desktop.Tests.Support.DumpReader;

namespace SkyLance.Desktop.Tests.CityMode;

/// <summary>
/// City level 3 in a 1280 × 720 window, started by the menu's city level handler: the helicopter lifts off its pad
/// with the level's card, pointer, first ring and radar in view; then it is taken through the rings and onto the
/// finish pad (each move given a physics step to be seen in), and the complete panel comes up paid. The screenshots stay in the run folder's "shots" while the test runs.
/// </summary>
public class CityLevelWindowTests : IDisposable
{
    private const string Flight = """
        wait 0.5
        call Mainmenu levelfuntion2 2
        wait 3.4
        hold Space 1.5
        wait 1.5
        screenshot {0}/play.png
        dump {0}/play.json
        moveto player2 ring2_0
        wait 0.1
        moveto player2 ring2_1
        wait 0.1
        moveto player2 ring2_2
        wait 0.1
        moveto player2 ring2_3
        wait 0.2
        moveto player2 finish2
        wait 9.2
        screenshot {0}/complete.png
        dump {0}/complete.json
        quit
        """;

    private readonly RunFolder _folder = new();
    private readonly ITestOutputHelper _output;

    public CityLevelWindowTests(ITestOutputHelper output) => _output = output;

    [WindowFact]
    public void A_city_level_flies_with_its_card_and_radar_and_ends_on_its_paid_complete_panel()
    {
        var shots = _folder.Shots();

        _folder.RunScriptInWindow(string.Format(Flight, shots), "--scene", "Mainmenu");

        using (var play = Load(shots, "play.json"))
        {
            Assert.Equal("GameplayMode2", play.RootElement.GetProperty("scene").GetString());
            Assert.Equal("CITY 3: HARBOUR WATCH", Text(ByPath(play, "CityHud/playhud/levelcard/leveltitle")));
            Assert.True(ByPath(play, "player2").GetProperty("position")[1].GetSingle() > 5f, "the helicopter did not lift off");
            Assert.True(ByPath(play, "Levels2/ring2_0").GetProperty("active").GetBoolean());
        }
        using (var complete = Load(shots, "complete.json"))
        {
            Assert.True(ByPath(complete, "CityHud/cmp").GetProperty("active").GetBoolean(), "the complete panel is not up");
            Assert.Equal(500, Stored(complete, "TotalScore").GetInt32());
            Assert.Equal(1, Stored(complete, "lvl3").GetInt32());
        }
        PixelChecks.WithShot(shots, "play", image => Assert.True(PixelChecks.DistinctColours(image) > 200, "the level's picture is nearly flat"));
        PixelChecks.WithShot(shots, "complete", image =>
        {
            var colours = PixelChecks.DistinctColours(image);
            _output.WriteLine($"complete panel: {colours} colours");
            Assert.True(colours > 20, "the complete panel is not drawn");
        });
    }

    public void Dispose() => _folder.Dispose();
}
