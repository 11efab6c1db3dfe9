namespace SkyLance.Engine.Device;

/// <summary>A log that keeps its lines in memory, for tests that check what was reported.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> _lines = new();

    /// <summary>Every line written so far, oldest first.</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Appends to a list; allocates only when the list grows.</summary>
    public void Write(string line) => _lines.Add(line);
}
