using System.Diagnostics;

namespace SkyLance.Engine.Tests.Storage;

/// <summary>
/// Makes a folder or a file unwritable even for root, as the tests run here, where permission bits
/// stop nothing: the immutable attribute. A protected folder takes no new, renamed or removed
/// entries, exactly as a read-only folder does for its user; a protected file takes no writes.
/// </summary>
internal static class WriteProtection
{
    public static void Set(string path, bool on)
    {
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
