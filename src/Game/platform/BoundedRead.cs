namespace SkyLance.Game.Platform;

/// <summary>Reads a stream to its end unless it runs past the configuration size limit.</summary>
internal static class BoundedRead
{
    /// <summary>The whole stream, or null as soon as it proves longer than <see cref="RemoteConfigDocument.MaximumBytes"/>.</summary>
    public static async Task<byte[]?> ReadAsync(Stream stream, CancellationToken cancel)
    {
        var buffer = new byte[RemoteConfigDocument.MaximumBytes + 1];
        var length = 0;
        while (length < buffer.Length)
        {
            var read = await stream.ReadAsync(buffer.AsMemory(length), cancel).ConfigureAwait(false);
            if (read == 0) return buffer.AsSpan(0, length).ToArray();
            length += read;
        }
        return null;
    }
}
