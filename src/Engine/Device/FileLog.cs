using System.Globalization;

namespace SkyLance.Engine.Device;

/// <summary>
/// The desktop log: each line goes to the console and, with a timestamp, to log.txt in the data
/// folder; a detail line goes to the file alone, so the terminal keeps to errors and what the player asked for. Every line is flushed to the operating system at once so a crash keeps what came before.
/// It never throws: when the file cannot be opened or written it goes on with the console alone.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "log.txt";

    private readonly object _gate = new();
    private readonly TextWriter _console;
    private StreamWriter? _file;

    /// <summary>Creates the data folder if needed and opens log.txt for appending.</summary>
    /// <param name="dataDir">The data folder; it is created when missing.</param>
    /// <param name="console">Where the plain lines go; the process's standard output when null.</param>
    public FileLog(string dataDir, TextWriter? console = null)
    {
        _console = console ?? Console.Out;
        FilePath = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            WriteConsole($"log: cannot open {FilePath} ({e.Message}); logging to the console only");
        }
    }

    /// <summary>The file the log appends to, whether or not it could be opened.</summary>
    public string FilePath { get; }

    /// <summary>False once the file could not be opened or written; the console still gets every line.</summary>
    public bool IsWritingFile
    {
        get { lock (_gate) return _file is not null; }
    }

    /// <summary>Writes to the console and to the file, flushing the file; it costs a system call per line.</summary>
    public void Write(string line)
    {
        lock (_gate)
        {
            WriteConsole(line);
            WriteFile(line);
        }
    }

    /// <summary>Writes to the file alone; with no file to write, the line is dropped.</summary>
    public void Detail(string line)
    {
        lock (_gate)
            WriteFile(line);
    }

    private void WriteFile(string line)
    {
        if (_file is null)
            return;
        try
        {
            _file.WriteLine(DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + " " + line);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            CloseFile();
            WriteConsole($"log: cannot write {FilePath} ({e.Message}); logging to the console only");
        }
    }

    /// <summary>Closes the file; later lines still reach the console.</summary>
    public void Dispose()
    {
        lock (_gate)
            CloseFile();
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
