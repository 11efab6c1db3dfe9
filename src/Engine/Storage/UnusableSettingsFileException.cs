namespace SkyLance.Engine.Storage;

/// <summary>The settings file exists but is not a sound settings database; the message says why.</summary>
internal sealed class UnusableSettingsFileException(string reason, Exception? inner = null)
    : Exception(reason, inner);
