/*
 * Checks how DesktopDevice.OpenUrl hands an address to the operating system. The device takes its
 * process starter as a delegate, so the tests capture the ProcessStartInfo or simulate a failed
 * start without opening a browser. A start that fails must end as false and one log line, not as
 * an exception.
 */
using System.ComponentModel;
using System.Diagnostics;
using SkyLance.Engine.Device;

namespace SkyLance.Engine.Tests.Device;

public class BrowserLaunchTests
{
    private const string Hostile = "https://a.b/?q=1&x=`rm -rf`;$(reboot)|\"'";

    [Fact]
    public void The_address_reaches_the_opener_as_one_escaped_argument_without_a_shell()
    {
        ProcessStartInfo? seen = null;
        // Returning the current process stands for a successful start, since null would count as a
        // failure.
        var device = new DesktopDevice(new MemoryLog(), 1024, offline: true, info => { seen = info; return Process.GetCurrentProcess(); });

        Assert.True(device.OpenUrl(Hostile));

        Assert.NotNull(seen);
        Assert.False(seen.UseShellExecute);
        Assert.Equal("", seen.Arguments);
        Assert.DoesNotContain(Path.GetFileNameWithoutExtension(seen.FileName), new[] { "sh", "bash", "cmd", "powershell", "pwsh" });
        // The address is the last argument; on Windows one other argument precedes it, hence the
        // count of 2 there and 1 elsewhere.
        var address = seen.ArgumentList[^1];
        Assert.Equal(new Uri(Hostile).AbsoluteUri, address);
        Assert.DoesNotContain(address, c => char.IsWhiteSpace(c) || c is '`' or '"');
        Assert.Equal(OperatingSystem.IsWindows() ? 2 : 1, seen.ArgumentList.Count);
    }

    /// <summary>
    /// Covers both ways a start can fail: by throwing, with two exception types, and by returning
    /// null.
    /// </summary>
    public static TheoryData<Func<ProcessStartInfo, Process?>> FailingStarts => new()
    {
        _ => throw new Win32Exception(2, "No such file or directory"),
        _ => throw new InvalidOperationException("no file name"),
        _ => null,
    };

    [Theory]
    [MemberData(nameof(FailingStarts))]
    public void A_browser_that_does_not_start_is_a_log_line_and_false(Func<ProcessStartInfo, Process?> start)
    {
        var log = new MemoryLog();
        var device = new DesktopDevice(log, 1024, offline: true, start);

        Assert.False(device.OpenUrl("https://example.com/"));

        var line = Assert.Single(log.Lines);
        Assert.Contains("https://example.com/", line);
    }
}
