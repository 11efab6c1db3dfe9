using System.Globalization;
using System.Text.Json;
using SkyLance.Desktop.Tests.Running;
using SkyLance.Desktop.Tests.Support;
using SkyLance.Game.Mission;

namespace SkyLance.Desktop.Tests.Gameplay;

/// <summary>
/// Every advertisement switched on, the three banners of play up, a level in flight in a 1280 × 720 window: no part of
/// the HUD, the instruments or the radar lies under a banner. The rectangles are the dump's, as laid out for the frame.
/// </summary>
public sealed class BannerClearanceWindowTests : IDisposable
{
    private static readonly string[] PlayBanners = ["AdOverlay/adbanner0", "AdOverlay/adbanner1", "AdOverlay/adbanner3"];

    private readonly RunFolder _folder = new();

    // The level opens before the remote values arrive, so the script asks for the banners once they have, as the level
    // would have in a run that came through the menu. A mission level is in flight once its cutscene has run.
    public static TheoryData<string, float> Levels => new()
    {
        { "GameplayMode2", 3f },
        { "Gameplay", MathF.Ceiling(Gamemanager.CutsceneSeconds(0)) + 2f },
    };

    [WindowTheory]
    [MemberData(nameof(Levels))]
    public void No_banner_covers_a_HUD_element_in_play(string scene, float seconds)
    {
        var dump = _folder.PathOf("state.json");
        _folder.RunScriptInWindow($"""
            frames 60
            call CallAds TopLeftB
            call CallAds TopRightB
            call CallAds AdaptiveBanner
            wait {seconds.ToString(CultureInfo.InvariantCulture)}
            dump {dump}
            quit
            """, "--scene", scene, "--remote-config", BootTests.AllOnConfig);

        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        var objects = state.RootElement.GetProperty("objects").EnumerateArray().ToList();
        var banners = PlayBanners.Select(path => objects.Single(o => o.GetProperty("path").GetString() == path)).ToList();
        Assert.All(banners, b => Assert.True(b.GetProperty("active").GetBoolean(), $"{b.GetProperty("path")} is not up"));
        var drawn = objects.Where(IsDrawnHud).ToList();
        Assert.Contains(drawn, o => o.GetProperty("name").GetString() == "FuelGauge");
        Assert.Contains(drawn, o => o.GetProperty("name").GetString() == "RadarDisplay");
        var covered = from item in drawn
                      from banner in banners
                      where Overlap(Screen(item), Screen(banner)) > 1
                      select $"{item.GetProperty("path")} {string.Join(',', Screen(item))} under {banner.GetProperty("path")}";
        Assert.Empty(covered);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>An active label or picture of the level, not of the advertisements' own overlay.</summary>
    private static bool IsDrawnHud(JsonElement item) =>
        item.GetProperty("active").GetBoolean() && item.TryGetProperty("screen", out _)
        && (item.TryGetProperty("text", out _) || item.TryGetProperty("fill", out _))
        && !item.GetProperty("path").GetString()!.StartsWith("AdOverlay", StringComparison.Ordinal)
        && Screen(item)[2] > 0 && Screen(item)[3] > 0;

    private static int[] Screen(JsonElement item) => item.GetProperty("screen").EnumerateArray().Select(v => v.GetInt32()).ToArray();

    /// <summary>The depth of the overlap in whole pixels, the smaller of its width and height; 0 when apart. Rounding to pixels costs each side up to one.</summary>
    private static int Overlap(int[] a, int[] b)
    {
        var width = Math.Min(a[0] + a[2], b[0] + b[2]) - Math.Max(a[0], b[0]);
        var height = Math.Min(a[1] + a[3], b[1] + b[3]) - Math.Max(a[1], b[1]);
        return Math.Max(0, Math.Min(width, height));
    }
}
