using System.Diagnostics;

namespace SkyLance.Engine.Tests.Storage;

/// <summary>
/// A real filesystem of a few hundred kilobytes (a tmpfs mounted on a temporary folder), to run out of space for
/// real; mounting needs root, so the tests that need one are skipped, with the reason, where it cannot be had.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    public const int Bytes = 512 * 1024;

    private static readonly Lazy<string?> Probe = new(ProbeMount);

    private SmallDisk(string path) => Path = path;

    public string Path { get; }

    /// <summary>Why no small disk can be mounted here, or null when one can.</summary>
    public static string? UnavailableReason => Probe.Value;

    public static SmallDisk Mount()
    {
        var path = Directory.CreateTempSubdirectory("skylance-disk-").FullName;
        var error = Run("mount", "-t", "tmpfs", "-o", $"size={Bytes}", "tmpfs", path);
        if (error == null) return new SmallDisk(path);
        Directory.Delete(path);
        throw new InvalidOperationException(error);
    }

    /// <summary>Writes a file of zeros until the disk refuses more; returns its path.</summary>
    public string Fill()
    {
        var filler = System.IO.Path.Combine(Path, "filler");
        using var stream = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.WriteThrough);
        var block = new byte[4096];
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            return filler;
        }
    }

    public void Dispose()
    {
        Run("umount", Path);
        Directory.Delete(Path, recursive: true);
    }

    private static string? ProbeMount()
    {
        if (!OperatingSystem.IsLinux()) return "a tmpfs can be mounted on Linux only";
        try
        {
            Mount().Dispose();
            return null;
        }
        catch (Exception error) when (error is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return "no tmpfs can be mounted here (it needs root): " + error.Message;
        }
    }

    private static string? Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : $"{program} failed ({process.ExitCode}): {error.Trim()}";
    }
}

/// <summary>A test on a real small filesystem; skipped, with the reason, where none can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        var reason = SmallDisk.UnavailableReason;
        if (reason != null) Skip = "small-disk test skipped: " + reason;
    }
}
