using System.Diagnostics;
using System.Runtime.InteropServices;

namespace SkyLance.Desktop.Tests.Support;

/// <summary>
/// An X display for window tests: the one in DISPLAY, or an Xvfb started here on a free display and stopped
/// when the test process ends. GLFW reads DISPLAY through libc, which .NET's own environment setter
/// does not reach on Unix, so the variable is also set natively.
/// </summary>
internal static class VirtualDisplay
{
    private static readonly Lazy<string?> Reason = new(Prepare);
    private static Process? _server;

    /// <summary>Null when a display is there; otherwise why the window tests cannot run.</summary>
    public static string? UnavailableReason => Reason.Value;

    private static string? Prepare()
    {
        if (!OperatingSystem.IsLinux()) return OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? null : "no windowing system";
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        var xvfb = FindOnPath("Xvfb");
        if (xvfb == null) return "DISPLAY is unset and Xvfb is not installed (apt-get install -y xvfb)";
        // -displayfd makes Xvfb choose a free display and print its number only once it accepts connections,
        // which a socket file appearing does not promise. -noreset keeps it from starting over each time its last
        // client leaves: the in-process window tests close one window and open the next straight away, and a window
        // opened while the server was resetting found no display, which raylib does not survive.
        var server = Process.Start(new ProcessStartInfo(xvfb, "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp -noreset")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        });
        if (server == null) return "Xvfb could not be started";
        server.ErrorDataReceived += static (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(10)) || !int.TryParse(line.Result, out var number))
        {
            if (!server.HasExited) kill(server.Id, Terminate);
            return "Xvfb did not report a display within 10 seconds";
        }
        _server = server;
        AppDomain.CurrentDomain.ProcessExit += static (_, _) => Stop();
        Use($":{number}");
        return null;
    }

    private static void Use(string display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        setenv("DISPLAY", display, 1);
    }

    private static void Stop()
    {
        // A polite stop lets Xvfb remove its lock and socket; a kill would leave them behind.
        if (_server is { HasExited: false } server && kill(server.Id, Terminate) != 0) server.Kill();
    }

    private static string? FindOnPath(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private const int Terminate = 15;

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}

/// <summary>A test that opens a real raylib window; skipped, with the reason, when no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var reason = VirtualDisplay.UnavailableReason;
        if (reason != null) Skip = "window test skipped: " + reason;
    }
}

/// <summary>A table of window tests, each case in its own window; skipped, with the reason, when no display can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        var reason = VirtualDisplay.UnavailableReason;
        if (reason != null) Skip = "window test skipped: " + reason;
    }
}

/// <summary>
/// Window tests that open raylib's window in the test process share its one window and its global state, so they never
/// run side by side. Tests that run the game as a child process open windows of their own and need no such care.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "raylib window";
}
