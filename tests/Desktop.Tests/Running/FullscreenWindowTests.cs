using SkyLance.Desktop.Running;
using SkyLance.Desktop.Tests.Support;
using static SkyLance.Desktop.Tests.Support.DumpReader;

namespace SkyLance.Desktop.Tests.Running;

/// <summary>
/// F11 in a 640 × 400 window fills the 1280 × 720 virtual screen; the next run starts fullscreen, and F11 there brings
/// the window back at its size. A machine without sound says so in the game's one line and nothing else.
/// </summary>
public sealed class FullscreenWindowTests : IDisposable
{
    private const string GoFullscreen = """
        frames 2
        hold F11 0
        frames 3
        screenshot {0}/full.png
        dump {0}/full.json
        quit
        """;

    private const string ComeBack = """
        frames 2
        screenshot {0}/restored.png
        hold F11 0
        frames 3
        screenshot {0}/windowed.png
        dump {0}/windowed.json
        quit
        """;

    private readonly RunFolder _folder = new();

    [WindowFact]
    public void F11_toggles_fullscreen_and_the_next_run_remembers_it()
    {
        var shots = _folder.Shots();

        var first = Run(GoFullscreen, shots, "first.txt");
        Assert.Equal((1280, 720), PngSize(shots, "full.png"));
        using (var dump = Load(shots, "full.json"))
            Assert.Equal(1, Stored(dump, WindowMemory.FullscreenKey).GetInt32());

        Run(ComeBack, shots, "second.txt");
        Assert.Equal((1280, 720), PngSize(shots, "restored.png"));
        Assert.Equal((640, 400), PngSize(shots, "windowed.png"));
        using (var dump = Load(shots, "windowed.json"))
            Assert.Equal(0, Stored(dump, WindowMemory.FullscreenKey).GetInt32());

        Assert.DoesNotContain("ALSA lib", first);
        Assert.DoesNotContain("WARNING: AUDIO", first);
        Assert.True(first.Split('\n').Count(line => line.Contains("audio", StringComparison.OrdinalIgnoreCase)) <= 1, first);
    }

    private string Run(string script, string shots, string name)
    {
        var path = _folder.Script(string.Format(script, shots), name);
        var (code, output, error) = GameProcess.RunInWindow(
            "--scene", "Mainmenu", "--window", "640x400", "--remote-config", "none", "--data-dir", _folder.DataDir, "--script", path);
        Assert.True(code == 0, error + output);
        return output + error;
    }

    // A PNG's first chunk holds the width and height, big-endian, at bytes 16 to 23.
    private static (int Width, int Height) PngSize(string folder, string name)
    {
        var bytes = File.ReadAllBytes(Path.Combine(folder, name));
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }

    public void Dispose() => _folder.Dispose();
}
