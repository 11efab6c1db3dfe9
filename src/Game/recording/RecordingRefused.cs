namespace SkyLance.Game.Recording;

/// <summary>A recording that cannot be played: damaged, cut short, or made by another build. The message is one line.</summary>
public sealed class RecordingRefused(string message) : Exception(message);
