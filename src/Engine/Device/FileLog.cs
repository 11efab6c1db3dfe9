using System.Globalization;
using System.Text;

namespace SkyLance.Engine.Device;

/// <summary>
/// The desktop log: each line goes to the console and, with a timestamp, to log.txt in the data folder; a detail line
/// goes to the file alone, so the terminal keeps to errors and what the player asked for. Every line is flushed to the operating system at once so a crash keeps what came before. A line repeated within a second of
/// its first showing is counted instead, and the count follows as one "(×N)" line; at 1 MB log.txt becomes log.1.txt
/// (one old file kept) and a new one starts. It never throws: when the file cannot be opened or written, or is no
/// regular file, it goes on with the console alone.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "log.txt";
    public const string OldFileName = "log.1.txt";
    public const long RotateBytes = 1024 * 1024;

    private static readonly TimeSpan RepeatWindow = TimeSpan.FromSeconds(1);

    private readonly object _gate = new();
    private readonly TextWriter _console;
    private readonly TimeProvider _clock;
    private StreamWriter? _file;
    private long _size;
    private string? _last;
    private DateTimeOffset _shownAt;
    private int _repeats;
    private bool _lastToConsole;

    /// <summary>Creates the data folder if needed and opens log.txt for appending.</summary>
    /// <param name="dataDir">The data folder; it is created when missing.</param>
    /// <param name="console">Where the plain lines go; the process's standard output when null.</param>
    /// <param name="clock">Stamps the lines and times the repeats; the system clock when null.</param>
    public FileLog(string dataDir, TextWriter? console = null, TimeProvider? clock = null)
    {
        _console = console ?? Console.Out;
        _clock = clock ?? TimeProvider.System;
        FilePath = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            WriteConsole($"log: cannot open {FilePath} ({e.Message}); logging to the console only");
            return;
        }
        OpenFile();
        if (_size >= RotateBytes) Rotate();
    }

    /// <summary>The file the log appends to, whether or not it could be opened.</summary>
    public string FilePath { get; }

    /// <summary>False once the file could not be opened or written; the console still gets every line.</summary>
    public bool IsWritingFile
    {
        get { lock (_gate) return _file is not null; }
    }

    /// <summary>Writes to the console and to the file, flushing the file; it costs a system call per line shown.</summary>
    public void Write(string line) => Log(line, toConsole: true);

    /// <summary>Writes to the file alone; with no file to write, the line is dropped.</summary>
    public void Detail(string line) => Log(line, toConsole: false);

    private void Log(string line, bool toConsole)
    {
        lock (_gate)
        {
            var now = _clock.GetUtcNow();
            if (toConsole == _lastToConsole && string.Equals(line, _last, StringComparison.Ordinal))
            {
                _repeats++;
                if (now - _shownAt < RepeatWindow) return;
                Show(Repeated(line, _repeats), now, toConsole);
                _repeats = 0;
                _shownAt = now;
                return;
            }
            ShowRepeats(now);
            _last = line;
            _lastToConsole = toConsole;
            _shownAt = now;
            Show(line, now, toConsole);
        }
    }

    /// <summary>Writes the count of repeats still held, then closes the file; later lines still reach the console.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            ShowRepeats(_clock.GetUtcNow());
            _last = null;
            CloseFile();
        }
    }

    private static string Repeated(string line, int count) => string.Create(CultureInfo.InvariantCulture, $"{line} (×{count})");

    private void ShowRepeats(DateTimeOffset now)
    {
        if (_repeats == 0 || _last == null) return;
        Show(Repeated(_last, _repeats), now, _lastToConsole);
        _repeats = 0;
    }

    private void Show(string line, DateTimeOffset now, bool toConsole)
    {
        if (toConsole) WriteConsole(line);
        if (_file is null) return;
        var stamped = now.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + " " + line;
        try
        {
            _file.WriteLine(stamped);
            _size += Encoding.UTF8.GetByteCount(stamped) + Environment.NewLine.Length;
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            CloseFile();
            WriteConsole($"log: cannot write {FilePath} ({e.Message}); logging to the console only");
            return;
        }
        if (_size >= RotateBytes) Rotate();
    }

    private void Rotate()
    {
        CloseFile();
        try
        {
            File.Move(FilePath, Path.Combine(Path.GetDirectoryName(FilePath)!, OldFileName), overwrite: true);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            WriteConsole($"log: cannot move {FilePath} aside ({e.Message}); logging to the console only");
            return;
        }
        OpenFile();
    }

    private void OpenFile()
    {
        try
        {
            var stream = LogFileHandle.Open(FilePath);
            _size = stream.Length;
            _file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            WriteConsole($"log: cannot open {FilePath} ({e.Message}); logging to the console only");
        }
    }

    private void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception e) when (IsFileProblem(e))
        {
        }
        _file = null;
    }

    private void WriteConsole(string line)
    {
        try
        {
            _console.WriteLine(line);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
        }
    }

    private static bool IsFileProblem(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException
            or ObjectDisposedException or System.Security.SecurityException;
}
