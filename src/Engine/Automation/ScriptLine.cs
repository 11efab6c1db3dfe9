namespace SkyLance.Engine.Automation;

/// <summary>
/// One command of a script. <see cref="Args"/> are the words after the command; for commands whose
/// last argument is free text (<c>type</c>, <c>store</c>, <c>call</c>) the last entry holds the rest of the
/// line with its spaces.
/// </summary>
public sealed record ScriptLine(int Number, string Command, IReadOnlyList<string> Args)
{
    public string this[int index] => Args[index];
}
