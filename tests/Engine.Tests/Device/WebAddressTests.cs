/*
 * Checks that WebAddress.IsAllowed, DesktopDevice and TestDevice agree on which addresses may be
 * opened. Each row goes through all three, and the side effects are counted too: an accepted
 * address causes one start and no log line, a refused one causes no start and one log line. The
 * desktop device gets a recording starter, so no browser opens.
 */
using System.Diagnostics;
using SkyLance.Engine.Device;

namespace SkyLance.Engine.Tests.Device;

public class WebAddressTests
{
    /// <summary>
    /// The scheme is matched without regard to case. A space inside the query is accepted, while a
    /// space in the host or before the address, a tab in the path and a trailing newline are
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/", true)]
    [InlineData("https://example.com/store?id=42", true)]
    [InlineData("HTTPS://Example.com/x", true)]
    [InlineData("https://a.b/?q=1&x=`rm -rf`", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("ftp://example.com/", false)]
    [InlineData("/relative/path", false)]
    [InlineData("relative/path", false)]
    [InlineData("//example.com/", false)]
    [InlineData("http://x y", false)]
    [InlineData("https:example.com", false)]
    [InlineData("http://", false)]
    [InlineData(" https://example.com/", false)]
    [InlineData("https://example.com/\n", false)]
    [InlineData("https://example.com/a\tb", false)]
    [InlineData("https://example.com/\0", false)]
    [InlineData("", false)]
    public void Every_device_accepts_exactly_the_http_and_https_addresses(string url, bool allowed)
    {
        var started = new List<ProcessStartInfo>();
        var desktopLog = new MemoryLog();
        var desktop = new DesktopDevice(desktopLog, 1024, offline: true, info => { started.Add(info); return Process.GetCurrentProcess(); });
        var test = new TestDevice();

        Assert.Equal(allowed, WebAddress.IsAllowed(url));
        Assert.Equal(allowed, desktop.OpenUrl(url));
        Assert.Equal(allowed, test.OpenUrl(url));

        Assert.Equal(allowed ? 1 : 0, started.Count);
        // TestDevice records the address as it was passed in, not in escaped form.
        Assert.Equal(allowed ? new[] { url } : Array.Empty<string>(), test.OpenedUrls);
        Assert.Equal(allowed ? 0 : 1, desktopLog.Lines.Count);
        Assert.Equal(allowed ? 0 : 1, test.Log.Lines.Count);
    }

    [Fact]
    public void Null_is_refused_without_throwing()
    {
        Assert.False(WebAddress.IsAllowed(null));
        Assert.False(new TestDevice().OpenUrl(null!));
    }

    [Fact]
    public void A_refused_address_cannot_forge_a_second_log_line()
    {
        var log = new MemoryLog();
        var device = new DesktopDevice(log, 1024, offline: true, _ => throw new InvalidOperationException("must not start"));

        // The refused text holds a newline; the log must still get a single entry with no line
        // break in it.
        device.OpenUrl("javascript:x\n2024-01-01 fake line");

        var line = Assert.Single(log.Lines);
        Assert.DoesNotContain('\n', line);
    }
}
