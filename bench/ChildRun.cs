using System.Diagnostics;
using System.Globalization;

namespace SkyLance.Bench;

/// <summary>Runs this bench again in a fresh process with the given arguments, for figures that earlier groups' warm code would flatter.</summary>
internal static class ChildRun
{
    /// <summary>Fresh processes a load figure is the median of.</summary>
    public const int LoadRuns = 5;

    public static string Output(params string[] arguments)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("the bench cannot find its own executable");
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // Started as "dotnet SkyLance.Bench.dll", the child needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(ChildRun).Assembly.Location);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var child = Process.Start(start) ?? throw new InvalidOperationException($"the child run {string.Join(' ', arguments)} did not start");
        var printed = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0) throw new InvalidOperationException($"the child run {string.Join(' ', arguments)} failed with exit code {child.ExitCode}");
        return printed.Trim();
    }

    /// <summary>
    /// Runs the child <paramref name="runs"/> times one after another, each printing the same figures on one line
    /// (space-separated, invariant culture); returns each figure's median and a note of the runs and the machine's
    /// load average before and after them, to print beside the figures.
    /// </summary>
    public static (double[] Medians, string Note) Medians(int runs, params string[] arguments)
    {
        var before = LoadAverage();
        var results = Enumerable.Range(0, runs)
            .Select(_ => Output(arguments).Split(' ').Select(value => double.Parse(value, CultureInfo.InvariantCulture)).ToArray())
            .ToArray();
        var medians = Enumerable.Range(0, results[0].Length)
            .Select(column => results.Select(result => result[column]).Order().ElementAt(runs / 2))
            .ToArray();
        return (medians, $"median of {runs} processes, load {before}–{LoadAverage()}");
    }

    /// <summary>The child side of <see cref="Medians"/>: the figures on one line.</summary>
    public static int Print(TextWriter output, params double[] figures)
    {
        output.WriteLine(string.Join(' ', figures.Select(figure => figure.ToString("R", CultureInfo.InvariantCulture))));
        return 0;
    }

    /// <summary>The machine's load average over the last minute, to print beside figures taken on a shared machine.</summary>
    public static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
}
