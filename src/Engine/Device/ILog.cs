namespace SkyLance.Engine.Device;

/// <summary>
/// The platform log: one line per event. Services that fail write here and the game goes on.
/// Writing may happen on any frame; implementations must not throw.
/// </summary>
public interface ILog
{
    void Write(string line);
}
