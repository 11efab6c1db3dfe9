/*
 * Runs the headless game on scripts that open an advertisement by clicking pausebtn, then checks
 * the exit code and error text of the finished process.
 */
namespace SkyLance.Desktop.Tests.Running;

/// <summary>A headless script whose wait can never end because a full-screen advertisement holds game time fails with the way out.</summary>
public sealed class AdHeldWaitTests : IDisposable
{
    private readonly RunFolder _folder = new();

    /// <summary>
    /// The third script passes 200 frames under the advertisement before closing it, since frames,
    /// unlike wait and hold, must still end while game time is held.
    /// </summary>
    [Theory]
    [InlineData("wait 8\nclick pausebtn\nwait 5\nquit", false)]
    [InlineData("wait 8\nclick pausebtn\nhold W 5\nquit", false)]
    [InlineData("wait 8\nclick pausebtn\nframes 200\nclick adclose\nwait 5\nquit", true)]
    public void A_wait_under_the_pause_advertisement_fails_at_its_line_and_closing_the_ad_lets_it_end(string script, bool adClosed)
    {
        var path = _folder.Script(script);

        var (code, _, error) = GameProcess.Run("--headless", "--scene", "Gameplay", "--remote-config", BootTests.AllOnConfig, "--data-dir", _folder.DataDir, "--script", path);

        if (adClosed)
        {
            Assert.True(code == 0, error);
            return;
        }
        Assert.Equal(3, code);
        Assert.Equal(
            "script error at line 3: game time is held by a full-screen advertisement; close it with 'click adclose'",
            error.Trim());
    }

    public void Dispose() => _folder.Dispose();
}
