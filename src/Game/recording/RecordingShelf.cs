using System.Globalization;
using SkyLance.Engine.Device;

namespace SkyLance.Game.Recording;

/// <summary>
/// Where recordings are kept, in the data folder's "recordings": the last <see cref="KeptRuns"/> runs in "runs"
/// (oldest dropped first), and the best finished run of each level in "best", named after its scene and level.
/// A disk that refuses a write costs the recording, with one log line, never the game.
/// </summary>
public sealed class RecordingShelf(string folder, ILog log)
{
    public const int KeptRuns = 20;

    private readonly Dictionary<string, double?> _bestTimes = new(StringComparer.Ordinal);

    public string Folder => folder;

    public string RunsFolder => Path.Combine(folder, "runs");

    public string BestPath(string scene, int level) => Path.Combine(folder, "best", $"{scene}-{level + 1}{RecordingFile.Extension}");

    /// <summary>Saves <paramref name="recording"/> as a run, and as its level's best when it was finished faster; returns the run's path, or null.</summary>
    public string? Keep(FlightRecording recording)
    {
        var stamp = recording.RecordedAt.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var path = Path.Combine(RunsFolder, $"{stamp}-{recording.Scene}-{recording.Level + 1}{RecordingFile.Extension}");
        if (!TryWrite(recording, path)) return null;
        DropOldRuns();
        if (recording.FinishSeconds is { } seconds && !(BestSeconds(recording.Scene, recording.Level) <= seconds)
            && TryWrite(recording, BestPath(recording.Scene, recording.Level)))
            _bestTimes[Key(recording.Scene, recording.Level)] = seconds;
        return path;
    }

    /// <summary>The best finished run of a level, or null when there is none that this build can play.</summary>
    public FlightRecording? Best(string scene, int level)
    {
        var path = BestPath(scene, level);
        if (!File.Exists(path)) return null;
        try
        {
            using var file = File.OpenRead(path);
            return RecordingFile.Read(file, path);
        }
        catch (Exception error) when (error is RecordingRefused or IOException or UnauthorizedAccessException)
        {
            log.Write($"recordings: the best run of {scene} level {level + 1} is not used: {error.Message}");
            return null;
        }
    }

    /// <summary>Seconds the best finished run of a level took, or null; read from disk once per level.</summary>
    public double? BestSeconds(string scene, int level)
    {
        var key = Key(scene, level);
        if (!_bestTimes.TryGetValue(key, out var seconds)) _bestTimes[key] = seconds = Best(scene, level)?.FinishSeconds;
        return seconds;
    }

    private static string Key(string scene, int level) => scene + "/" + level.ToString(CultureInfo.InvariantCulture);

    private bool TryWrite(FlightRecording recording, string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var partial = path + ".part";
            using (var file = File.Create(partial)) RecordingFile.Write(recording, file);
            File.Move(partial, path, overwrite: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Write($"recordings: could not save {path}: {error.Message}");
            return false;
        }
    }

    private void DropOldRuns()
    {
        try
        {
            var runs = Directory.GetFiles(RunsFolder, "*" + RecordingFile.Extension);
            Array.Sort(runs, StringComparer.Ordinal);
            for (var i = 0; i < runs.Length - KeptRuns; i++) File.Delete(runs[i]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Write($"recordings: could not drop old runs: {error.Message}");
        }
    }
}
