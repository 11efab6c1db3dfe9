using Raylib_cs;
using SkyLance.Desktop.Tests.Running;
using SkyLance.Desktop.Tests.Support;
using Xunit.Abstractions;
using static SkyLance.Desktop.Tests.Support.DumpReader;

namespace SkyLance.Desktop.Tests.Combat;

/// <summary>
/// The combat sandbox in a 1280 × 720 window, flown by script: the gun held for a second, then one missile at the
/// emplacement ahead, which homes on it and takes it out. The screenshots stay in the run folder's "shots" while the
/// test runs.
/// </summary>
public class CombatTestWindowTests : IDisposable
{
    private const string Fight = """
        wait 1
        screenshot {0}/start.png
        hold F 1
        screenshot {0}/gun.png
        dump {0}/gun.json
        hold R 0.05
        wait 0.7
        screenshot {0}/missile.png
        wait 2.5
        screenshot {0}/hit.png
        dump {0}/hit.json
        quit
        """;

    private const int RadarSide = 200;

    private readonly RunFolder _folder = new();
    private readonly ITestOutputHelper _output;

    public CombatTestWindowTests(ITestOutputHelper output) => _output = output;

    [WindowFact]
    public void The_gun_fires_a_missile_takes_out_the_emplacement_ahead_and_the_radar_shows_in_the_corner()
    {
        var shots = _folder.Shots();

        _folder.RunScriptInWindow(string.Format(Fight, shots), "--scene", "CombatTest");
        using (var gun = Load(shots, "gun.json"))
        {
            var rounds = int.Parse(Text(ByPath(gun, "ControlsCanvas/MachineGunAmmoText")), System.Globalization.CultureInfo.InvariantCulture);
            Assert.InRange(rounds, 200, 239);
            Assert.True(ByPath(gun, "Emplacement0").GetProperty("active").GetBoolean());
        }
        using (var hit = Load(shots, "hit.json"))
        {
            Assert.Equal("19", Text(ByPath(hit, "ControlsCanvas/MissileAmmoText")));
            Assert.False(ByPath(hit, "Emplacement0").GetProperty("activeSelf").GetBoolean(), "the missile did not take out the emplacement ahead");
        }
        foreach (var shot in new[] { "start", "gun", "missile", "hit" })
            PixelChecks.WithShot(shots, shot, image =>
            {
                var radar = CornerColours(image);
                _output.WriteLine($"{shot}: {radar} colours in the radar corner");
                Assert.True(radar > 12, $"{shot}: the radar corner is nearly flat");
            });
    }

    /// <summary>The colours of the lower-left 200 × 200 pixels, where the radar draws at every window size.</summary>
    private static int CornerColours(Image image)
    {
        var corner = Raylib.ImageFromImage(image, new Rectangle(0, image.Height - RadarSide, RadarSide, RadarSide));
        try
        {
            return PixelChecks.DistinctColours(corner, 2);
        }
        finally
        {
            Raylib.UnloadImage(corner);
        }
    }

    public void Dispose() => _folder.Dispose();
}
