/*
 * Checks how WindowMemory settles the size and mode of the window from the command line, the
 * stored settings and the defaults. Each case fills a new in-memory store, so nothing carries over
 * from one case to the next.
 */
using SkyLance.Desktop.Options;
using SkyLance.Desktop.Running;
using SkyLance.Engine.Storage;

namespace SkyLance.Desktop.Tests.Running;

public class WindowMemoryTests
{
    /// <summary>
    /// Size and mode are settled apart: in the third row 800x600 comes from the arguments while the
    /// stored 1 still gives fullscreen. The stored size counts only as a pair, so 1600x0 falls back
    /// to 1280x720 and not to 1600x720.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 1600, 900, 1, 1600, 900, true)]
    [InlineData(new[] { "--window", "800x600" }, 1600, 900, 0, 800, 600, false)]
    [InlineData(new[] { "--window", "800x600" }, 1600, 900, 1, 800, 600, true)]
    [InlineData(new[] { "--fullscreen" }, 1600, 900, 0, 1600, 900, true)]
    [InlineData(new string[0], 99999, 900, 0, 1280, 720, false)]
    [InlineData(new string[0], 1600, 0, 0, 1280, 720, false)]
    public void The_command_line_wins_and_a_stored_size_it_would_refuse_is_not_used(
        string[] args, int storedWidth, int storedHeight, int storedFullscreen, int width, int height, bool fullscreen)
    {
        var store = new MemorySettingsStore();
        store.WriteInt(WindowMemory.WidthKey, storedWidth);
        store.WriteInt(WindowMemory.HeightKey, storedHeight);
        store.WriteInt(WindowMemory.FullscreenKey, storedFullscreen);

        var options = WindowMemory.Apply(GameOptionsParser.Parse(args).Options!, store);

        Assert.Equal((width, height, fullscreen), (options.WindowWidth, options.WindowHeight, options.Fullscreen));
    }

    [Fact]
    public void A_fresh_store_opens_the_default_window()
    {
        var options = WindowMemory.Apply(new GameOptions(), new MemorySettingsStore());

        Assert.Equal((GameOptions.DefaultWindowWidth, GameOptions.DefaultWindowHeight, false), (options.WindowWidth, options.WindowHeight, options.Fullscreen));
    }

    [Theory]
    [InlineData(100, 100)]
    [InlineData(20000, 800)]
    public void A_size_no_run_could_reopen_is_not_remembered(int width, int height)
    {
        var store = new MemorySettingsStore();

        WindowMemory.RememberSize(store, width, height);

        // ReadInt hands back its second argument for a key that was never written, so -1 means no
        // width was stored.
        Assert.Equal(-1, store.ReadInt(WindowMemory.WidthKey, -1));
    }
}
