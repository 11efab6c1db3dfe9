using SkyLance.Engine.Device;

namespace SkyLance.Engine.Storage;

/// <summary>The store's log lines, one line per event even when SQLite's message (an integrity report above all) spans several.</summary>
internal static class StoreLog
{
    public static void Write(ILog log, string what) =>
        log.Write("settings store: " + string.Join(" / ", what.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)));
}
