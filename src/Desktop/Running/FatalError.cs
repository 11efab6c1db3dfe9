using System.Numerics;
using Raylib_cs;
using SkyLance.Desktop.Options;
using SkyLance.Engine.Device;
using SkyLance.Engine.Storage;

namespace SkyLance.Desktop.Running;

/// <summary>
/// An exception that escaped the behaviours' guard (a backend, the frame loop, a scene build): the run cannot go on,
/// but the player keeps everything saved so far and learns where the details are. The stack goes to the log, the
/// store is saved, the window (when there is one) shows a short message until it is closed or a key is pressed,
/// and the run ends with <see cref="ExitCodes.Crashed"/>.
/// </summary>
internal static class FatalError
{
    // Long enough to read two lines; a run on fixed steps is a test or a script, and shows it for a moment only.
    private const double ShowSeconds = 30;
    private const int FixedStepFrames = 30;

    public static int Report(Exception error, FileLog log, ISettingsStore store, bool window, bool fixedStep, string? recordingPath = null)
    {
        log.Write($"fatal: the game stopped on an error outside the game's behaviours: {error}");
        try
        {
            store.Save();
        }
        catch (Exception saveError)
        {
            log.Write($"fatal: the settings could not be saved: {saveError.GetType().Name}: {saveError.Message}");
        }
        var message = Message(error, log.FilePath, recordingPath);
        Console.Error.WriteLine($"skylance: {message}");
        if (window && Raylib.IsWindowReady()) Show(message, fixedStep);
        return ExitCodes.Crashed;
    }

    internal static string Message(Exception error, string logPath, string? recordingPath = null) =>
        $"SkyLance stopped on an error ({error.GetType().Name}). Your progress is saved. The details are in {logPath}"
        + (recordingPath == null ? "" : $". The run it ended is recorded in {recordingPath}: attach it and {Path.GetFileName(logPath)} to your report");

    private static void Show(string message, bool fixedStep)
    {
        // The error may have come in the middle of a drawing pass: back to the screen, with nothing clipped.
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        Raylib.EnableCursor();
        var start = Raylib.GetTime();
        for (var frame = 0; !Raylib.WindowShouldClose(); frame++)
        {
            if (fixedStep ? frame >= FixedStepFrames : Raylib.GetTime() - start > ShowSeconds || Raylib.GetKeyPressed() != 0) break;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(24, 32, 48, 255));
            var width = Raylib.GetScreenWidth();
            Raylib.DrawText("SkyLance stopped", 40, 40, 40, Raylib_cs.Color.White);
            DrawWrapped(message, new Vector2(40, 110), width - 80, 20);
            Raylib.DrawText("Press any key or close the window.", 40, Raylib.GetScreenHeight() - 60, 20, Raylib_cs.Color.LightGray);
            Raylib.EndDrawing();
        }
    }

    private static void DrawWrapped(string text, Vector2 at, int width, int size)
    {
        var line = "";
        var y = (int)at.Y;
        foreach (var word in text.Split(' '))
        {
            var next = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureText(next, size) > width)
            {
                Raylib.DrawText(line, (int)at.X, y, size, Raylib_cs.Color.White);
                y += size + 8;
                next = word;
            }
            line = next;
        }
        Raylib.DrawText(line, (int)at.X, y, size, Raylib_cs.Color.White);
    }
}
