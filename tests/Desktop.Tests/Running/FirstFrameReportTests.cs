/*
 * Starts the game with the report variable set, switched off or removed, and counts the matching
 * lines on its output. With "1" there is one line whether the run lasts 1 frame or 3; with "0" or
 * no variable there is none.
 */
using System.Diagnostics;
using System.Globalization;
using SkyLance.Desktop.Running;

namespace SkyLance.Desktop.Tests.Running;

/// <summary>The line the cold-start bench waits for: once per run, and only when asked for.</summary>
public class FirstFrameReportTests : IDisposable
{
    private readonly RunFolder _folder = new();

    [Theory]
    [InlineData("1", 3, 1)]
    [InlineData("1", 1, 1)]
    [InlineData("0", 3, 0)]
    [InlineData(null, 3, 0)]
    public async Task The_first_frame_is_reported_once_when_the_variable_asks(string? variable, int frames, int lines)
    {
        var info = GameProcess.StartInfo("--headless", "--remote-config", "none", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", _folder.DataDir);
        // The child inherits this process's environment, so a variable set there has to be
        // removed.
        if (variable == null) info.Environment.Remove(FirstFrameReport.Variable);
        else info.Environment[FirstFrameReport.Variable] = variable;

        using var process = Process.Start(info)!;
        // Both streams are read at once, so the child cannot block on a full error pipe.
        var error = process.StandardError.ReadToEndAsync();
        var output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();

        Assert.True(process.ExitCode == 0, await error);
        var reports = output.Split('\n').Where(line => line.StartsWith(FirstFrameReport.Line, StringComparison.Ordinal)).ToList();
        Assert.Equal(lines, reports.Count);
        foreach (var report in reports)
        {
            // The seconds are the fourth space-separated word of the line.
            var seconds = double.Parse(report.Split(' ')[3], CultureInfo.InvariantCulture);
            Assert.InRange(seconds, 0.0, 120.0);
        }
    }

    public void Dispose() => _folder.Dispose();
}
