using System.Diagnostics;
using System.Runtime.InteropServices;

namespace SkyLance.Desktop.Tests.UI;

/// <summary>
/// Makes sure raylib has an X display: the one in DISPLAY, or a virtual screen on :99 (an Xvfb already serving
/// it, or one started here and stopped when the test process ends). Without either, window tests are skipped.
/// </summary>
internal static partial class UiVirtualScreen
{
    private const string Display = ":99";
    private const string LockFile = "/tmp/.X99-lock";
    private const string Socket = "/tmp/.X11-unix/X99";
    private const int Terminate = 15;
    private static readonly Lazy<string?> Problem = new(Prepare);

    /// <summary>Why no window can be opened, or null when one can.</summary>
    public static string? UnavailableReason => Problem.Value;

    private static string? Prepare()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!ServerAlive())
        {
            var xvfb = FindOnPath("Xvfb");
            if (xvfb == null) return "DISPLAY is unset and Xvfb is not installed (apt-get install -y xvfb)";
            var server = Process.Start(new ProcessStartInfo(xvfb, $"{Display} -screen 0 1280x720x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            });
            if (server == null) return "Xvfb could not be started";
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop(server);
            var waited = Stopwatch.StartNew();
            while (!(ServerAlive() && File.Exists(Socket)) && waited.Elapsed < TimeSpan.FromSeconds(10))
            {
                if (server.HasExited) return $"Xvfb {Display} exited with code {server.ExitCode}";
                Thread.Sleep(50);
            }
            if (!File.Exists(Socket)) return $"Xvfb {Display} did not open its socket within 10 s";
        }
        // GLFW reads the C environment, which Environment.SetEnvironmentVariable does not change on Linux.
        SetEnv("DISPLAY", Display, 1);
        Environment.SetEnvironmentVariable("DISPLAY", Display);
        return null;
    }

    /// <summary>A server holds the display while the process named in its lock file lives; a stale lock is Xvfb's to clear.</summary>
    private static bool ServerAlive()
    {
        try
        {
            return int.TryParse(File.ReadAllText(LockFile).Trim(), out var pid) && Directory.Exists($"/proc/{pid}");
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>A polite stop, so that Xvfb removes its lock file and socket.</summary>
    private static void Stop(Process server)
    {
        if (!server.HasExited) Kill(server.Id, Terminate);
    }

    private static string? FindOnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':'))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}

/// <summary>A test that opens a raylib window; skipped, with the reason, when no display can be had.</summary>
public sealed class UiWindowFactAttribute : FactAttribute
{
    public UiWindowFactAttribute()
    {
        var reason = UiVirtualScreen.UnavailableReason;
        if (reason != null) Skip = "UI window test skipped: " + reason;
    }
}

/// <summary>Raylib has one window and global state, so window tests never run beside other tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UiWindowCollection
{
    public const string Name = "UI window";
}
