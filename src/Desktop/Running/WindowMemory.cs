using SkyLance.Desktop.Options;
using SkyLance.Engine.Storage;

namespace SkyLance.Desktop.Running;

/// <summary>
/// The window's size and fullscreen state as the last run left them, kept in the settings store. A size given with
/// --window wins over the remembered one; --fullscreen forces fullscreen, and without it the remembered state holds.
/// </summary>
internal static class WindowMemory
{
    public const string WidthKey = "Window.Width";
    public const string HeightKey = "Window.Height";
    public const string FullscreenKey = "Window.Fullscreen";

    /// <summary>The options with the remembered window applied where the command line left it open.</summary>
    public static GameOptions Apply(GameOptions options, ISettingsStore store)
    {
        var fullscreen = options.Fullscreen || store.ReadInt(FullscreenKey, 0) == 1;
        if (options.WindowSizeGiven) return options with { Fullscreen = fullscreen };
        var width = store.ReadInt(WidthKey, options.WindowWidth);
        var height = store.ReadInt(HeightKey, options.WindowHeight);
        // A hand-edited or foreign store may hold anything; a size the command line would refuse is not used.
        if (!GameOptionsParser.IsWindowSide(width) || !GameOptionsParser.IsWindowSide(height))
            (width, height) = (options.WindowWidth, options.WindowHeight);
        return options with { WindowWidth = width, WindowHeight = height, Fullscreen = fullscreen };
    }

    public static void RememberSize(ISettingsStore store, int width, int height)
    {
        if (!GameOptionsParser.IsWindowSide(width) || !GameOptionsParser.IsWindowSide(height)) return;
        store.WriteInt(WidthKey, width);
        store.WriteInt(HeightKey, height);
    }

    public static void RememberFullscreen(ISettingsStore store, bool fullscreen) => store.WriteInt(FullscreenKey, fullscreen ? 1 : 0);
}
