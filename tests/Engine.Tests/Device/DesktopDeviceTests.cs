/*
 * Checks the memory size and network state that DesktopDevice reports, and the parser behind the
 * Linux memory figure. An override in megabytes is returned unchanged and must be at least 1;
 * without one the device asks the machine.
 */
using SkyLance.Engine.Device;

namespace SkyLance.Engine.Tests.Device;

public class DesktopDeviceTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(512)]
    [InlineData(65536)]
    public void A_memory_override_is_reported_as_given(int mb)
    {
        Assert.Equal(mb, new DesktopDevice(new MemoryLog(), mb).TotalMemoryMb);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_memory_override_below_one_megabyte_is_a_programming_error(int mb)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new DesktopDevice(new MemoryLog(), mb));
    }

    [Fact]
    public void Without_an_override_the_machine_memory_is_reported()
    {
        var mb = new DesktopDevice(new MemoryLog()).TotalMemoryMb;

        Assert.InRange(mb, 64, int.MaxValue);
        // On Linux the figure must equal the parser's own result for the live file, which ties the
        // device to ParseMemInfoMb.
        if (OperatingSystem.IsLinux())
            Assert.Equal(TotalMemory.ParseMemInfoMb(File.ReadAllText("/proc/meminfo")), mb);
    }

    [Fact]
    public void Offline_reports_no_network()
    {
        Assert.False(new DesktopDevice(new MemoryLog(), offline: true).IsNetworkReachable);
    }

    /// <summary>
    /// Kilobytes are divided by 1024 and rounded down: 1048575 kB gives 1023. The 12 kB row would
    /// round to 0 and yields null instead, as do a unit other than kB, a non-numeric amount and a
    /// missing MemTotal line.
    /// </summary>
    [Theory]
    [InlineData("MemTotal:       16318480 kB\nMemFree:  1 kB\n", 15936)]
    [InlineData("MemFree:         123456 kB\nMemTotal:        2097152 kB\n", 2048)]
    [InlineData("MemTotal: 1048575 kB", 1023)]
    [InlineData("MemTotal:       16318480 MB\n", null)]
    [InlineData("MemTotal: lots kB\n", null)]
    [InlineData("MemTotal: 12 kB\n", null)]
    [InlineData("MemFree: 123456 kB\n", null)]
    [InlineData("", null)]
    public void The_meminfo_total_is_read_in_megabytes(string memInfo, int? expectedMb)
    {
        Assert.Equal(expectedMb, TotalMemory.ParseMemInfoMb(memInfo));
    }
}
