namespace SkyLance.Engine.Automation;

/// <summary>A script line that cannot be run: unknown command, bad argument, missing object.</summary>
public sealed class ScriptException : Exception
{
    public ScriptException(int line, string reason) : base($"script error at line {line}: {reason}")
    {
        Line = line;
        Reason = reason;
    }

    public int Line { get; }

    public string Reason { get; }
}
