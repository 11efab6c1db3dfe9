using SkyLance.Game.Platform;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Ads;

/// <summary>
/// The remote configuration's start-up is progress nobody at the terminal asked for: every line of a chain that goes
/// as expected is a detail, for the log file alone. A failure of a real source is still said out loud.
/// </summary>
public sealed class QuietTerminalTests
{
    [Fact]
    public void A_chain_with_no_source_asked_for_writes_only_details()
    {
        using var chain = new ChainFixture(new NoRemoteConfigSource());
        chain.RunChain();

        var log = chain.Host.TestDevice().Log;
        Assert.Contains("Analytics collection is enabled", log.Details);
        Assert.Contains("Fetching data...", log.Details);
        Assert.Equal(log.Lines, log.Details);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_said_on_the_terminal()
    {
        using var chain = new ChainFixture(new FileRemoteConfigSource(Path.Combine(Path.GetTempPath(), $"skylance-missing-{Guid.NewGuid():N}.json")));
        chain.RunChain();

        var log = chain.Host.TestDevice().Log;
        var loud = log.Lines.Except(log.Details).ToList();
        Assert.Single(loud);
        Assert.StartsWith("remote config: fetch from", loud[0]);
    }
}
