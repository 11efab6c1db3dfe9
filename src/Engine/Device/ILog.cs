namespace SkyLance.Engine.Device;

/// <summary>
/// The platform log: one line per event. Services that fail write here and the game goes on.
/// Writing may happen on any frame; implementations must not throw.
/// </summary>
public interface ILog
{
    /// <summary>A line for the terminal and the log file: an error, or what the player asked for.</summary>
    void Write(string line);

    /// <summary>
    /// A line for the log file only: progress and diagnostics nobody at the terminal asked for. A log with one place
    /// for its lines keeps it there with the rest.
    /// </summary>
    void Detail(string line) => Write(line);
}
