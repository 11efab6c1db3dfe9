using System.Diagnostics;
using System.Text.Json;
using Raylib_cs;
using SkyLance.Desktop.Tests.Running;
using SkyLance.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace SkyLance.Desktop.Tests.Gameplay;

/// <summary>
/// Mission levels in a 1280×720 window on the virtual screen, flown by <see cref="MissionScript"/>, three or four
/// levels a run. The screenshots stay in the test output folder under "mission-shots" for a person to look at; the
/// test checks that every level paid and unlocked the next, and a few pixels of the cutscene and complete panel.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MissionWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(8);

    private readonly RunFolder _folder = new();
    private readonly ITestOutputHelper _output;

    public MissionWindowTests(ITestOutputHelper output) => _output = output;

    [WindowTheory]
    [InlineData(0, 2)]
    [InlineData(3, 6)]
    [InlineData(7, 9)]
    public void Levels_show_their_cutscene_play_with_the_hud_and_their_complete_panel(int first, int last)
    {
        var shots = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "mission-shots")).FullName;
        var dump = _folder.PathOf("final.json");
        var script = _folder.Script(MissionScript.For(first, last, shots, dump));

        // A 4 GB device always: the quality level, and with it the look and the frame cost, must not depend on the test machine.
        var (code, output, error) = Run("--data-dir", _folder.DataDir, "--window", "1280x720", "--memory-mb", "4096",
            "--remote-config", "none", "--scene", "Gameplay", "--script", script);
        _output.WriteLine($"screenshots in {shots}");
        Assert.True(code == 0, $"exit {code}: {error}\n{output}");

        var store = JsonDocument.Parse(File.ReadAllText(dump)).RootElement.GetProperty("store");
        for (var k = first; k <= last; k++)
        {
            Assert.Equal(1, Stored(store, "level" + (k + 1)));
            // The caption card of the cutscene: dark navy in the lower third, whatever the city shows behind it.
            AssertDark(Path.Combine(shots, MissionScript.Shot(k, "1-cutscene")), 222, 480, "caption card");
            AssertDark(Path.Combine(shots, MissionScript.Shot(k, "5-complete")), 640, 140, "complete panel");
        }
        Assert.Equal(500 * (last - first + 1), Stored(store, "TotalScore"));
    }

    public void Dispose() => _folder.Dispose();

    private static (int, string, string) Run(params string[] args)
    {
        using var process = Process.Start(GameProcess.StartInfo(args))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not end within {Patience}");
        }
        return (process.ExitCode, output.Result, error.Result);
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
