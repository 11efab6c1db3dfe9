using System.Diagnostics;

namespace SkyLance.Desktop.Tests.Running;

/// <summary>
/// Makes a folder unwritable even for root, as the tests run here, where permission bits stop
/// nothing: the immutable attribute. The folder then takes no new, renamed or removed entries,
/// exactly as a read-only folder does for its user.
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
