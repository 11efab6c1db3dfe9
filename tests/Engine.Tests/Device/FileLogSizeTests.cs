/*
 * Drives FileLog with a hand-stepped clock and a temporary folder to check how repeats are folded,
 * when the file is rotated and what happens when the path is a FIFO. Tests advance the clock
 * before a write to choose the gap between lines, then compare the console text and the files left
 * in the folder. The log is disposed before its files are read, since a pending repeat count is
 * written out at that point.
 */
using System.Diagnostics;
using SkyLance.Engine.Device;

namespace SkyLance.Engine.Tests.Device;

/// <summary>The log keeps every line and still stays small: repeats are counted, the file rotates, and a log path that is no file never hangs.</summary>
public sealed class FileLogSizeTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("skylance-logsize-").FullName;
    /// <summary>
    /// Shared with the log under test, so no real time has to pass between lines.
    /// </summary>
    private readonly SteppedClock _clock = new();

    public void Dispose() => Directory.Delete(_root, recursive: true);

    // Seconds between lines, then what the console shows.
    public static TheoryData<double[], string[], string[]> Repeats => new()
    {
        { [0, 0.1, 0.1, 0.1], ["Aya", "Aya", "Aya", "Aya"], ["Aya", "Aya (×3)"] },
        { [0, 0.5, 0.6, 0.5], ["Aya", "Aya", "Aya", "Aya"], ["Aya", "Aya (×2)", "Aya (×1)"] },
        { [0, 0.1, 0.1, 2], ["Aya", "Aya", "Bee", "Bee"], ["Aya", "Aya (×1)", "Bee", "Bee (×1)"] },
        { [0, 2, 2], ["Aya", "Bee", "Aya"], ["Aya", "Bee", "Aya"] },
    };

    /// <summary>
    /// In the second row the lines fall at 0, 0.5, 1.1 and 1.6 seconds. The first is shown at once,
    /// the next two are reported together as ×2 when the second has run out, and the last comes out
    /// as ×1 on dispose. In the third row the arrival of Bee forces out Aya's count first, so order
    /// is kept.
    /// </summary>
    [Theory]
    [MemberData(nameof(Repeats))]
    public void A_line_repeated_within_a_second_is_counted_into_one_line(double[] gaps, string[] lines, string[] shown)
    {
        var console = new StringWriter();
        using (var log = new FileLog(_root, console, _clock))
        {
            for (var i = 0; i < lines.Length; i++)
            {
                _clock.Advance(gaps[i]);
                log.Write(lines[i]);
            }
        }

        Assert.Equal(shown, console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        // Each file line starts with a UTC stamp ending in Z and a space; skipping two characters
        // from the Z leaves the text the console shows.
        Assert.Equal(shown, File.ReadAllLines(Path.Combine(_root, FileLog.FileName)).Select(l => l[(l.IndexOf('Z') + 2)..]));
    }

    [Fact]
    public void At_one_megabyte_the_log_moves_to_log_1_and_a_new_one_starts_keeping_one_old_file()
    {
        // With stamp and number a line takes about 1,030 bytes, so 2,500 of them make over 2.5 MB:
        // enough to rotate twice and show that the second old file replaces the first.
        var line = new string('x', 1000);
        using (var log = new FileLog(_root, TextWriter.Null, _clock))
        {
            for (var i = 0; i < 2500; i++)
            {
                _clock.Advance(2);
                log.Write(i + line);
            }
        }

        var current = new FileInfo(Path.Combine(_root, FileLog.FileName));
        var old = new FileInfo(Path.Combine(_root, FileLog.OldFileName));
        Assert.True(current.Length < FileLog.RotateBytes, $"log.txt has {current.Length} bytes");
        // The line that crosses the limit stays in the old file, so that file is at least the
        // limit and exceeds it by no more than about one line.
        Assert.InRange(old.Length, FileLog.RotateBytes, FileLog.RotateBytes + 2000);
        Assert.Equal(["log.1.txt", "log.txt"], Directory.GetFiles(_root).Select(Path.GetFileName).Order());
        Assert.EndsWith("2499" + line, File.ReadAllLines(current.FullName)[^1]);
    }

    [Fact]
    public void A_log_over_a_megabyte_from_earlier_runs_is_moved_aside_at_start()
    {
        // The size left on disk alone must trigger the move; the content is not even text.
        File.WriteAllBytes(Path.Combine(_root, FileLog.FileName), new byte[FileLog.RotateBytes + 10]);

        using (var log = new FileLog(_root, TextWriter.Null, _clock)) log.Write("fresh");

        Assert.Single(File.ReadAllLines(Path.Combine(_root, FileLog.FileName)));
        Assert.Equal(FileLog.RotateBytes + 10, new FileInfo(Path.Combine(_root, FileLog.OldFileName)).Length);
    }

    [Fact]
    public async Task A_fifo_in_place_of_the_log_is_left_alone_with_one_console_line()
    {
        if (!OperatingSystem.IsLinux()) return;
        var fifo = Path.Combine(_root, FileLog.FileName);
        using (var make = Process.Start("mkfifo", [fifo])) make.WaitForExit();
        var console = new StringWriter();

        // Opening a FIFO for writing normally blocks until a reader appears. Running it as a task
        // turns such a hang into a failure after 20 seconds instead of a stuck test run.
        var opening = Task.Run(() =>
        {
            using var log = new FileLog(_root, console, _clock);
            log.Write("still here");
            return log.IsWritingFile;
        });

        Assert.Same(opening, await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(20))));
        Assert.False(await opening);
        var lines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("log: cannot open", lines[0]);
        Assert.Equal("still here", lines[1]);
    }

    /// <summary>
    /// Time stands still until Advance is called, which makes the gaps in the test data exact.
    /// </summary>
    private sealed class SteppedClock : TimeProvider
    {
        private DateTimeOffset _now = new(2026, 12, 23, 6, 0, 0, TimeSpan.Zero);

        public void Advance(double seconds) => _now += TimeSpan.FromSeconds(seconds);

        public override DateTimeOffset GetUtcNow() => _now;
    }
}
