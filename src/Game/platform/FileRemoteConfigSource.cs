using System.Globalization;

namespace SkyLance.Game.Platform;

/// <summary>A JSON file standing in for the configuration server; it is read afresh on every fetch.</summary>
public sealed class FileRemoteConfigSource : IRemoteConfigSource
{
    /// <summary>How long a read may take, opening included, before it counts as failed: as long as the server is given.</summary>
    public static readonly TimeSpan DefaultTimeout = HttpRemoteConfigSource.DefaultTimeout;

    private readonly string _path;
    private readonly TimeSpan _timeout;

    public FileRemoteConfigSource(string path, TimeSpan? timeout = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        _path = path;
        _timeout = timeout ?? DefaultTimeout;
    }

    public string Description => $"file {_path}";

    public DependencyStatus Dependencies => DependencyStatus.Available;

    public async Task<FetchOutcome> FetchAsync(CancellationToken abandon)
    {
        // Opening a pipe nobody writes, or reading a hung mount, blocks in the kernel where no token
        // reaches. The read runs apart so the time limit ends the fetch all the same; the blocked
        // thread is left to finish whenever the file answers.
        var read = Task.Run(() => ReadAsync(abandon), CancellationToken.None);
        try
        {
            return await read.WaitAsync(_timeout, abandon).ConfigureAwait(false);
        }
        catch (TimeoutException)
        {
            var seconds = _timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture);
            return FetchOutcome.Failed($"cannot read {_path}: no full answer within {seconds} s");
        }
    }

    private async Task<FetchOutcome> ReadAsync(CancellationToken abandon)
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
