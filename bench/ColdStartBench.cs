using System.Diagnostics;
using SkyLance.Desktop.Running;

namespace SkyLance.Bench;

/// <summary>
/// Cold start of the real executable to its first frame: a new process each time, in an empty data folder,
/// starting on the splash, timed from the start of the process to the line it logs once its first frame has been
/// shown. Headless and in a window (which needs a display: run under xvfb-run), interleaved, the median of each.
/// One unmeasured start goes first so both read the files from the disk cache alike.
/// </summary>
public static class ColdStartBench
{
    private const int Starts = 9;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static void Run(TextWriter output)
    {
        var executable = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "SkyLance.exe" : "SkyLance");
        var window = !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        StartToFirstFrame(executable, headless: true);
        var headless = new List<double>();
        var windowed = new List<double>();
        for (var i = 0; i < Starts; i++)
        {
            headless.Add(StartToFirstFrame(executable, headless: true));
            if (window) windowed.Add(StartToFirstFrame(executable, headless: false));
        }
        Measure.Row(output, $"cold start to first frame, headless (median of {Starts})", Median(headless), "s");
        if (window) Measure.Row(output, $"cold start to first frame, 1280×720 window (median of {Starts})", Median(windowed), "s");
        else output.WriteLine("| cold start to first frame, window | needs a window: run under xvfb-run | - |");
    }

    private static double StartToFirstFrame(string executable, bool headless)
    {
        var dataDir = Directory.CreateTempSubdirectory("skylance-cold-").FullName;
        try
        {
            var info = new ProcessStartInfo(executable) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var arg in (string[])["--scene", "Splash", "--remote-config", "none", "--frames", "2", "--data-dir", dataDir]) info.ArgumentList.Add(arg);
            if (headless) info.ArgumentList.Add("--headless");
            info.Environment[FirstFrameReport.Variable] = "1";
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(info) ?? throw new InvalidOperationException($"{executable} did not start");
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginErrorReadLine();
            var shown = Task.Run(() =>
            {
                while (process.StandardOutput.ReadLine() is { } line)
                    if (line.StartsWith(FirstFrameReport.Line, StringComparison.Ordinal)) return clock.Elapsed.TotalSeconds;
                return double.NaN;
            });
            if (!shown.Wait(Patience) || double.IsNaN(shown.Result))
            {
                process.Kill(entireProcessTree: true);
                throw new InvalidOperationException($"{executable} showed no first frame within {Patience.TotalSeconds} s (headless: {headless})");
            }
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return shown.Result;
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values.Count % 2 == 1 ? values[values.Count / 2] : (values[values.Count / 2 - 1] + values[values.Count / 2]) / 2;
    }
}
