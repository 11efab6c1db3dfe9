using SkyLance.Engine.Device;

namespace SkyLance.Engine.Tests.Storage;

/// <summary>Keeps every logged line so a test can read them.</summary>
internal sealed class ListLog : ILog
{
    public List<string> Lines { get; } = [];

    public void Write(string line) => Lines.Add(line);
}
