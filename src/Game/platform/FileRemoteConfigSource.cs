namespace SkyLance.Game.Platform;

/// <summary>A JSON file standing in for the configuration server; it is read afresh on every fetch.</summary>
public sealed class FileRemoteConfigSource : IRemoteConfigSource
{
    private readonly string _path;

    public FileRemoteConfigSource(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        _path = path;
    }

    public string Description => $"file {_path}";

    public DependencyStatus Dependencies => DependencyStatus.Available;

    public async Task<FetchOutcome> FetchAsync(CancellationToken abandon)
    {
        try
        {
            await using var file = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 4096, useAsync: true);
            var body = await BoundedRead.ReadAsync(file, abandon).ConfigureAwait(false);
            return body == null ? RemoteConfigDocument.TooLarge() : RemoteConfigDocument.Parse(body);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return FetchOutcome.Failed($"cannot read {_path}: {error.Message}");
        }
    }
}
