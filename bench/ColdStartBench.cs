using System.Diagnostics;
using SkyLance.Desktop.Running;

namespace SkyLance.Bench;

/// <summary>
/// Cold start of the real executable to its first frame: a new process each time, in an empty data folder,
/// starting on the splash, timed from the start of the process to the line it logs once its first frame has been
/// shown. The game as built (what `dotnet run` starts) and as published (precompiled ReadyToRun code, what a
/// player gets), each headless and in a window (which needs a display: run under xvfb-run); the cases take turns,
/// after one unmeasured start each so every case reads its files from the disk cache, and each row is a median.
/// </summary>
public static class ColdStartBench
{
    private const int Starts = 9;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);
    private static readonly string ExecutableName = OperatingSystem.IsWindows() ? "SkyLance.exe" : "SkyLance";

    private sealed record Case(string Label, string Executable, bool Headless)
    {
        public List<double> Seconds { get; } = [];
    }

    public static void Run(TextWriter output)
    {
        var window = !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var published = Directory.CreateTempSubdirectory("skylance-published-").FullName;
        try
        {
            var executables = new List<(string Label, string Path)> { ("as built", Path.Combine(AppContext.BaseDirectory, ExecutableName)) };
            var publishError = Publish(published);
            if (publishError == null) executables.Add(("published with ReadyToRun", Path.Combine(published, ExecutableName)));
            var cases = executables.SelectMany(e => new[] { new Case($"{e.Label}, headless", e.Path, true), new Case($"{e.Label}, 1280×720 window", e.Path, false) })
                .Where(c => c.Headless || window).ToList();
            foreach (var c in cases) StartToFirstFrame(c);
            var load = ChildRun.LoadAverage();
            for (var i = 0; i < Starts; i++)
                foreach (var c in cases) c.Seconds.Add(StartToFirstFrame(c));
            var note = $"median of {Starts}, load {load}–{ChildRun.LoadAverage()}";
            foreach (var c in cases) Measure.Row(output, $"cold start to first frame, {c.Label} ({note})", Median(c.Seconds), "s");
            if (!window) output.WriteLine("| cold start to first frame in a window | needs a window: run under xvfb-run | - |");
            if (publishError != null) output.WriteLine($"| cold start to first frame, published | {publishError} | - |");
        }
        finally
        {
            Directory.Delete(published, recursive: true);
        }
    }

    /// <summary>Publishes the game from the repository the bench was built in; null when it worked, else why not.</summary>
    private static string? Publish(string folder)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "SkyLance.sln"))) root = root.Parent;
        if (root == null) return "no repository above the bench to publish from";
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in (string[])["publish", Path.Combine(root.FullName, "src", "Desktop", "Desktop.csproj"), "-c", "Release", "-o", folder, "--nologo"])
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start");
        var error = process.StandardError.ReadToEndAsync();
        var log = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : $"dotnet publish failed ({process.ExitCode}): {(log + error.Result).ReplaceLineEndings(" ").Trim()}";
    }

    private static double StartToFirstFrame(Case run)
    {
        var dataDir = Directory.CreateTempSubdirectory("skylance-cold-").FullName;
        try
        {
            var info = new ProcessStartInfo(run.Executable) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var arg in (string[])["--scene", "Splash", "--remote-config", "none", "--frames", "2", "--data-dir", dataDir]) info.ArgumentList.Add(arg);
            if (run.Headless) info.ArgumentList.Add("--headless");
            info.Environment[FirstFrameReport.Variable] = "1";
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(info) ?? throw new InvalidOperationException($"{run.Executable} did not start");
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
                throw new InvalidOperationException($"{run.Executable} showed no first frame within {Patience.TotalSeconds} s ({run.Label})");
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
