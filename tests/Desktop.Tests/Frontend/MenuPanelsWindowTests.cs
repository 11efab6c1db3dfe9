using SkyLance.Desktop.Tests.Running;
using SkyLance.Desktop.Tests.Support;
using Xunit.Abstractions;
using static SkyLance.Desktop.Tests.Support.DumpReader;

namespace SkyLance.Desktop.Tests.Frontend;

/// <summary>
/// A new player with 5,000 coins walks the menu's four panels in a 1280 × 720 window: claims the first-run daily
/// reward, buys and selects helicopter 2 in the garage, names the pilot and picks a picture and a flag, and turns the
/// music down to 0; the level it then starts flies helicopter 2 with the music off. A second run on the same data
/// folder (a restart) shows the wallet, the purchase, the pilot and the volume kept. The screenshots stay in the run folder's "shots" while the test runs.
/// </summary>
public sealed class MenuPanelsWindowTests : IDisposable
{
    private const string FirstRun = """
        store int TotalScore 5000
        frames 5
        wait 0.5
        screenshot {0}/1-daily.png
        click claimButton
        frames 5
        click dailyclose
        click garagebtn
        wait 0.5
        click garageright
        click garageright
        click buyButton
        frames 5
        screenshot {0}/2-garage.png
        click Panel1ok
        click selectButton
        click profilebtn
        wait 0.5
        click namefield
        type Ace Pilot
        click charselct2
        click Flagselct1
        frames 5
        screenshot {0}/3-profile.png
        click nemebarbtn
        click settingsbtn
        wait 0.5
        click Music 0 0.5
        frames 5
        screenshot {0}/4-settings.png
        click settingsclose
        frames 5
        screenshot {0}/5-menu.png
        dump {0}/first.json
        call Mainmenu levelfuntionN 7
        wait 11
        screenshot {0}/6-level.png
        dump {0}/level.json
        quit
        """;

    private const string SecondRun = """
        frames 5
        screenshot {0}/7-restart.png
        dump {0}/restart.json
        quit
        """;

    private readonly RunFolder _folder = new();
    private readonly ITestOutputHelper _output;

    public MenuPanelsWindowTests(ITestOutputHelper output) => _output = output;

    [WindowFact]
    public void The_four_panels_buy_claim_name_and_silence_and_a_restart_keeps_it_all()
    {
        var shots = _folder.Shots();
        Run(string.Format(FirstRun, shots));
        using (var first = Load(shots, "first.json"))
        {
            Assert.Equal(5000 - 1200 + 50, Stored(first, "TotalScore").GetInt32());
            Assert.Equal("3850", Text(ByName(first, "TotalCoins")));
            Assert.Equal("Ace Pilot", Text(ByName(first, "Menunameholder")));
            Assert.Equal(2, Stored(first, "Profile").GetInt32());
            Assert.Equal(0f, ByName(first, "Music").GetProperty("value").GetSingle());
        }
        using (var level = Load(shots, "level.json"))
        {
            Assert.True(ByName(level, "player2").GetProperty("active").GetBoolean(), "the level does not fly the helicopter bought and selected");
            Assert.False(ByName(level, "player0").GetProperty("active").GetBoolean());
            Assert.True(ByName(level, "musicoffbtn").GetProperty("active").GetBoolean(), "the level's music is not off");
        }
        foreach (var shot in new[] { "1-daily", "2-garage", "3-profile", "4-settings", "5-menu", "6-level" })
            PixelChecks.WithShot(shots, shot, _ => { });

        // The selection is the run's (the garage's static), the purchase, the wallet, the pilot and the volumes are kept.
        Run(string.Format(SecondRun, shots));
        using (var restart = Load(shots, "restart.json"))
        {
            Assert.Equal("3850", Text(ByName(restart, "TotalCoins")));
            Assert.Equal("Ace Pilot", Text(ByName(restart, "Menunameholder")));
            Assert.Equal(1, Stored(restart, "Vehicle2").GetInt32());
            Assert.Equal(0f, Stored(restart, "Music").GetSingle());
        }
        PixelChecks.WithShot(shots, "7-restart", _ => { });
    }

    private void Run(string script) => _folder.RunScriptInWindow(script, "--scene", "Mainmenu", "--remote-config", "none");

    public void Dispose() => _folder.Dispose();
}
