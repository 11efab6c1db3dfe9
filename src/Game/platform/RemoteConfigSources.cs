namespace SkyLance.Game.Platform;

/// <summary>Turns the text of the remote-config option into a source.</summary>
public static class RemoteConfigSources
{
    /// <summary>The text that asks for no source at all, so every fetch fails.</summary>
    public const string None = "none";

    /// <summary>Name of the configuration file shipped beside the game, which switches every advertisement on.</summary>
    public const string ShippedFileName = "remote-config.json";

    public static string ShippedFilePath => Path.Combine(AppContext.BaseDirectory, ShippedFileName);

    /// <summary>
    /// An http(s) address gives the server source, "none" the failing source, anything else a file path;
    /// null gives the shipped file.
    /// </summary>
    public static IRemoteConfigSource FromOption(string? option, TimeSpan? httpTimeout = null)
    {
        if (option == null) return new FileRemoteConfigSource(ShippedFilePath);
        if (string.Equals(option, None, StringComparison.OrdinalIgnoreCase)) return new NoRemoteConfigSource();
        if (Uri.TryCreate(option, UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps))
            return new HttpRemoteConfigSource(address, httpTimeout);
        return new FileRemoteConfigSource(option);
    }
}
