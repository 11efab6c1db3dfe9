namespace SkyLance.Engine.Core;

/// <summary>Yielded by a timed sequence: resume in the first frame whose game time is at or past now + <see cref="Seconds"/>.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
