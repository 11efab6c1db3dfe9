using Raylib_cs;
using SkyLance.Engine.Device;

namespace SkyLance.Desktop.Running;

/// <summary>
/// Saves the window as PNG. A request is served after the next frame has drawn and before it is shown,
/// the only moment the picture is complete (the back buffer is undefined once swapped).
/// </summary>
internal sealed class WindowScreenshots
{
    private string? _pending;

    /// <summary>The automation hook: queues the path and checks it can be written.</summary>
    public string? Request(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            _pending = full;
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot save a screenshot to '{path}': {error.Message}";
        }
    }

    public void TakePending(ILog log)
    {
        if (_pending == null) return;
        var path = _pending;
        _pending = null;
        // Whatever is still batched (the interface, drawn last) would be missing from the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!saved) log.Write($"screenshot: could not write {path}");
    }
}
