namespace SkyLance.Engine.Device;

/// <summary>How much physical memory the machine has, as the operating system reports it.</summary>
internal static class TotalMemory
{
    private const string MemInfoPath = "/proc/meminfo";

    /// <summary>Reads a file on Linux, otherwise asks the runtime; call once, not per frame.</summary>
    public static int ReadMb()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                var fromMemInfo = ParseMemInfoMb(File.ReadAllText(MemInfoPath));
                if (fromMemInfo is { } mb)
                    return mb;
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
        var bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return (int)Math.Clamp(bytes / (1024 * 1024), 1, int.MaxValue);
    }

    /// <summary>The MemTotal line of /proc/meminfo (given in KiB) in MiB, or null when it is missing or unreadable.</summary>
    public static int? ParseMemInfoMb(string memInfo)
    {
        foreach (var rawLine in memInfo.Split('\n'))
        {
            var line = rawLine.Trim();
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal))
                continue;
            var parts = line["MemTotal:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2 || parts[1] != "kB" || !long.TryParse(parts[0], out var kib) || kib < 1024)
                return null;
            return (int)Math.Min(kib / 1024, int.MaxValue);
        }
        return null;
    }
}
