/*
 * Soaks the game twice with the same seed and reads the totals line each run prints. The first run
 * must visit the five expected scenes, with over 100 clicks, over 100 keys and no errors; the
 * second must print identical totals.
 */
using System.Text.RegularExpressions;

namespace SkyLance.Desktop.Tests.Running;

/// <summary>The soak player, headless, for two minutes of game time on a fixed seed: the whole menu tree, no behaviour errors.</summary>
public sealed partial class MonkeyTests : IDisposable
{
    private readonly RunFolder _folder = new();

    /// <summary>
    /// Multiline lets the pattern match one line amid the other output. The groups are scene count,
    /// scene names, clicks, keys and errors.
    /// </summary>
    [GeneratedRegex(@"^monkey: 120 s of game time, seed 7: scenes visited (\d+) \(([^)]*)\), clicks (\d+), keys (\d+), errors (\d+)$", RegexOptions.Multiline)]
    private static partial Regex TotalsLine();

    [Fact]
    public void Two_minutes_on_seed_7_walk_every_scene_the_menu_reaches_without_an_error_and_the_same_way_twice()
    {
        var first = Soak("first");
        var second = Soak("second");

        var totals = TotalsLine().Match(first);
        Assert.True(totals.Success, first);
        // Sorted by ordinal, so the order of the visits does not matter.
        Assert.Equal(["Gameplay", "GameplayMode2", "Loading", "Mainmenu", "Splash"], totals.Groups[2].Value.Split(", ").Order(StringComparer.Ordinal));
        Assert.True(int.Parse(totals.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture) > 100, totals.Value);
        Assert.True(int.Parse(totals.Groups[4].Value, System.Globalization.CultureInfo.InvariantCulture) > 100, totals.Value);
        Assert.Equal("0", totals.Groups[5].Value);
        Assert.DoesNotContain("error in ", first);
        Assert.Equal(totals.Value, TotalsLine().Match(second).Value);
    }

    /// <summary>
    /// Each soak gets its own data folder, so nothing the first one stores can steer the second.
    /// </summary>
    private string Soak(string folder)
    {
        var (code, output, error) = GameProcess.Run("--headless", "--monkey", "120", "--seed", "7", "--data-dir", _folder.PathOf(folder));
        Assert.True(code == 0, error + output);
        return output;
    }

    public void Dispose() => _folder.Dispose();
}
