using System.Diagnostics;

namespace SkyLance.Bench;

/// <summary>Runs this bench again in a fresh process with the given arguments, for figures that earlier groups' warm code would flatter.</summary>
internal static class ChildRun
{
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

    /// <summary>The machine's load average over the last minute, to print beside figures taken on a shared machine.</summary>
    public static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
}
