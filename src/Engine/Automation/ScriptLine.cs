namespace SkyLance.Engine.Automation;

/// <summary>
/// One command of a script. <see cref="Args"/> are the words after the command; for commands whose
/// last argument is free text (<c>type</c>, <c>store</c>, <c>call</c>) the last entry holds the rest of the
/// line with its spaces.
/// </summary>
public sealed record ScriptLine(int Number, string Command, IReadOnlyList<string> Args)
{
    public string this[int index] => Args[index];

    /// <summary>The line as a script says it, comment and spacing between words aside: it reads back as the same line.</summary>
    public string Text => Args.Count == 0 ? Command : Command + " " + string.Join(' ', Args);
}
