using System.Collections.Concurrent;
using System.Text.Json;
using Raylib_cs;
using SkyLance.Desktop.Tests.Running;
using SkyLance.Desktop.Tests.Support;
using SkyLance.Game.Level;
using SkyLance.Game.State;
using Xunit.Abstractions;

namespace SkyLance.Desktop.Tests.Gameplay;

/// <summary>
/// Every mission level in a 1280×720 window on the virtual screen, flown by <see cref="MissionScript"/>, each level in
/// a run of its own on fixed steps, several runs side by side. The screenshots stay in the test output folder under
/// "mission-shots" for a person to look at; the test checks that every level paid and unlocked the next, and a few
/// pixels of the cutscene and complete panel, and that the guide arrow shows in play between the banner and the
/// helicopter.
/// </summary>
public sealed class MissionWindowTests
{
    // Each run's software renderer keeps its share of the cores busy; more runs than that only queue for them.
    private static readonly int SideBySide = Math.Clamp(Environment.ProcessorCount / GameProcess.RenderThreads, 1, ModeLevels.Count);

    private readonly ITestOutputHelper _output;

    public MissionWindowTests(ITestOutputHelper output) => _output = output;

    [WindowFact]
    public void Every_level_shows_its_cutscene_play_with_the_hud_and_its_complete_panel()
    {
        var shots = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "mission-shots")).FullName;
        var failures = new ConcurrentDictionary<int, string>();
        // Longest first, each run taken in turn, so the longest level is not the last to start.
        var levels = Enumerable.Range(0, ModeLevels.Count).OrderByDescending(MissionScript.GameSeconds).ToList();
        Parallel.ForEach(Partitioner.Create(levels, EnumerablePartitionerOptions.NoBuffering), new ParallelOptions { MaxDegreeOfParallelism = SideBySide }, level =>
        {
            try
            {
                Fly(level, shots);
            }
            catch (Exception error)
            {
                failures[level] = $"level {level}: {error.Message}";
            }
        });
        _output.WriteLine($"screenshots in {shots}");
        Assert.True(failures.IsEmpty, string.Join('\n', failures.OrderBy(f => f.Key).Select(f => f.Value)));
    }

    private static void Fly(int level, string shots)
    {
        using var folder = new RunFolder();
        var dump = folder.PathOf("final.json");
        var script = folder.Script(MissionScript.For(level, shots, dump));

        // A 4 GB device always: the quality level, and with it the look and the frame cost, must not depend on the test machine.
        var (code, output, error) = GameProcess.RunInWindow("--data-dir", folder.DataDir, "--window", "1280x720",
            "--memory-mb", "4096", "--remote-config", "none", "--scene", "Mainmenu", "--script", script);
        Assert.True(code == 0, $"exit {code}: {error}\n{output}");

        var store = JsonDocument.Parse(File.ReadAllText(dump)).RootElement.GetProperty("store");
        Assert.Equal(1, Stored(store, "level" + (level + 1)));
        Assert.Equal(500, Stored(store, "TotalScore"));
        // The caption card of the cutscene: dark navy in the lower third, whatever the city shows behind it.
        AssertDark(Path.Combine(shots, MissionScript.Shot(level, "1-cutscene")), 222, 480, "caption card");
        AssertDark(Path.Combine(shots, MissionScript.Shot(level, "5-complete")), 640, 140, "complete panel");
        AssertGuideShows(Path.Combine(shots, MissionScript.Shot(level, "2-play")));
    }

    // The arrow rides a quarter of the screen's height from the top, in the middle: its magenta is in that band,
    // below the banner (whose card ends near row 113) and above the helicopter, whatever way it points.
    private static void AssertGuideShows(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var magenta = 0;
            for (var y = 118; y < 250; y++)
                for (var x = 500; x < 780; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    if (c.R > 150 && c.B > 120 && c.G < c.R / 2 && c.G < c.B / 2) magenta++;
                }
            Assert.True(magenta >= 60, $"{Path.GetFileName(path)} shows {magenta} pixels of the guide arrow under the banner");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static int Stored(JsonElement store, string key)
    {
        foreach (var entry in store.EnumerateArray())
            if (entry.GetProperty("key").GetString() == key) return entry.GetProperty("value").GetInt32();
        return 0;
    }

    private static void AssertDark(string path, int x, int y, string what)
    {
        Assert.True(File.Exists(path), path);
        var image = Raylib.LoadImage(path);
        try
        {
            var colour = Raylib.GetImageColor(image, x, y);
            Assert.True(colour.R < 60 && colour.G < 70 && colour.B > 20 && colour.B < 110, $"{what} at ({x}, {y}) of {Path.GetFileName(path)} is {colour.R},{colour.G},{colour.B}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
