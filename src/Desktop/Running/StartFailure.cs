namespace SkyLance.Desktop.Running;

/// <summary>The run cannot begin; the message says why in one line and the exit code says what kind of problem.</summary>
internal sealed class StartFailure(int exitCode, string message) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
