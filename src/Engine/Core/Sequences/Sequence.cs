using System.Collections;

namespace SkyLance.Engine.Core;

/// <summary>
/// A handle to a running timed sequence. A routine yields <c>null</c> to wait one frame,
/// a <see cref="WaitSeconds"/> to wait game seconds, or another <see cref="Sequence"/> to wait until that one ends.
/// </summary>
public sealed class Sequence
{
    internal Sequence(Behaviour owner, string? name, IEnumerator routine)
    {
        Owner = owner;
        Name = name;
        Routine = routine;
    }

    public Behaviour Owner { get; }

    /// <summary>The name it was started under, or null for a sequence started from a routine alone.</summary>
    public string? Name { get; }

    public bool IsRunning { get; private set; } = true;

    internal IEnumerator Routine { get; }
    internal double ResumeAt { get; set; }
    internal long ResumeFrame { get; set; }
    internal Sequence? WaitingFor { get; set; }

    internal void Finish() => IsRunning = false;
}
