using System.Diagnostics;

namespace SkyLance.TestSupport;

/// <summary>
/// Makes a folder or a file unwritable, as a read-only folder is for its user: a protected folder takes no new,
/// renamed or removed entries; a protected file takes no writes. For root, whom permission bits stop in nothing,
/// that is the immutable attribute; for anyone else, the permission bits.
/// </summary>
internal static class WriteProtection
{
    public static void Set(string path, bool on)
    {
        if (!OperatingSystem.IsWindows() && Environment.UserName != "root")
        {
            var mode = File.GetUnixFileMode(path);
            const UnixFileMode write = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
            File.SetUnixFileMode(path, on ? mode & ~write : mode | UnixFileMode.UserWrite);
            return;
        }
        var info = new ProcessStartInfo("chattr") { RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(on ? "+i" : "-i");
        info.ArgumentList.Add(path);
        using var chattr = Process.Start(info)!;
        var error = chattr.StandardError.ReadToEnd();
        chattr.WaitForExit();
        if (chattr.ExitCode != 0)
            throw new InvalidOperationException($"chattr {string.Join(' ', info.ArgumentList)} failed: {error.Trim()}");
    }
}
