using System.Diagnostics;
using System.Globalization;
using SkyLance.Engine.Device;

namespace SkyLance.Desktop.Running;

/// <summary>
/// With <see cref="Variable"/> set to 1, the run logs one line once its first frame has been drawn (and, in a
/// window, shown), with the time since the process started: what the cold-start bench waits for.
/// </summary>
public static class FirstFrameReport
{
    public const string Variable = "SKYLANCE_REPORT_FIRST_FRAME";

    /// <summary>The start of the line; the seconds since the process started follow it.</summary>
    public const string Line = "first frame shown";

    public static bool Wanted => Environment.GetEnvironmentVariable(Variable) == "1";

    public static void Write(ILog log)
    {
        var seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        log.Write($"{Line} {seconds.ToString("0.000", CultureInfo.InvariantCulture)} s after the process started");
    }
}
