using SkyLance.Engine.Device;
namespace SkyLance.Engine.Automation;

/// <summary>A script line that cannot be run: unknown command, bad argument, missing object.</summary>
public sealed class ScriptException : Exception
{
    // A reason quotes the script's own text, which may carry terminal escapes; the tokens it quotes are cut where quoted.
    public ScriptException(int line, string reason) : base($"script error at line {line}: {LogText.Escaped(reason)}")
    {
        Line = line;
        Reason = LogText.Escaped(reason);
    }

    public int Line { get; }

    public string Reason { get; }
}
