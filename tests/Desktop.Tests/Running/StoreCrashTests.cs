using System.Diagnostics;
using System.Text;
using SkyLance.Engine.Device;
using SkyLance.Engine.Storage;

namespace SkyLance.Desktop.Tests.Running;

/// <summary>The settings file must survive the game being killed at any moment while it writes.</summary>
public class StoreCrashTests
{
    private const int Keys = 100_000;

    [Theory]
    [InlineData(0)]
    [InlineData(37)]
    [InlineData(250)]
    public void A_killed_run_loses_at_most_its_last_frame_and_never_damages_the_file(int killAfterMs)
    {
        using var folder = new RunFolder();
        // One key per frame, so the keys that reached the file must be an unbroken run from the first.
        var script = new StringBuilder();
        for (var i = 0; i < Keys; i++) script.Append("store int key").Append(i).Append(' ').Append(i).Append("\nframes 1\n");

        using (var process = Process.Start(GameProcess.StartInfo("--headless", "--data-dir", folder.DataDir, "--script", folder.Script(script.ToString())))!)
        {
            WaitForWrites(Path.Combine(folder.DataDir, SqliteSettingsStore.FileName + "-wal"));
            Thread.Sleep(killAfterMs);
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        var log = new MemoryLog();
        using var store = SqliteSettingsStore.Open(folder.DataDir, log);
        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFiles(folder.DataDir, "*.corrupt-*"));
        var kept = store.Entries().Count;
        Assert.InRange(kept, 1, Keys - 1);
        for (var i = 0; i < kept; i++) Assert.Equal(i, store.ReadInt($"key{i}", -1));
    }

    // Killing only once frames are being committed makes sure the kill lands in the middle of the writing.
    private static void WaitForWrites(string walPath)
    {
        var waited = Stopwatch.StartNew();
        while (!File.Exists(walPath) || new FileInfo(walPath).Length < 64 * 1024)
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(60)) throw new TimeoutException($"no frame was committed to {walPath}");
            Thread.Sleep(10);
        }
    }
}
