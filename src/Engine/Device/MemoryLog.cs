namespace SkyLance.Engine.Device;

/// <summary>A log that keeps its lines in memory, for tests that check what was reported.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> _lines = new();

    /// <summary>Every line written so far, oldest first.</summary>
    public IReadOnlyList<string> Lines => _lines;

    private readonly List<string> _details = new();

    /// <summary>The lines written as <see cref="Detail"/>, oldest first; they are in <see cref="Lines"/> too.</summary>
    public IReadOnlyList<string> Details => _details;

    /// <summary>Appends to a list; allocates only when the list grows.</summary>
    public void Write(string line) => _lines.Add(line);

    public void Detail(string line)
    {
        _lines.Add(line);
        _details.Add(line);
    }
}
