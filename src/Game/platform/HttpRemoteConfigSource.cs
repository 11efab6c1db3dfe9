using System.Globalization;
using System.Net;

namespace SkyLance.Game.Platform;

/// <summary>
/// The configuration server: one GET of an http or https address, answered by a JSON object of key to
/// boolean. Slow, refusing, failing or oversized answers are failed fetches with their reason.
/// </summary>
public sealed class HttpRemoteConfigSource : IRemoteConfigSource, IDisposable
{
    /// <summary>How long a fetch may take, connection included, before it counts as failed.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    private readonly Uri _address;
    private readonly TimeSpan _timeout;
    private readonly HttpClient _client;

    public HttpRemoteConfigSource(Uri address, TimeSpan? timeout = null)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException($"'{address}' is not an absolute http or https address", nameof(address));
        _address = address;
        _timeout = timeout ?? DefaultTimeout;
        // The timeout is applied per request through a token, so the client's own limit is switched off.
        var handler = new SocketsHttpHandler { ConnectTimeout = _timeout, MaxAutomaticRedirections = 3 };
        _client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public string Description => _address.GetLeftPart(UriPartial.Path);

    public DependencyStatus Dependencies => DependencyStatus.Available;

    public async Task<FetchOutcome> FetchAsync(CancellationToken abandon)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(abandon);
        deadline.CancelAfter(_timeout);
        try
        {
            using var response = await _client.GetAsync(_address, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            if (response.StatusCode == HttpStatusCode.TooManyRequests)
                return FetchOutcome.Throttled($"{Description} asks to be asked again later (HTTP 429)");
            if (!response.IsSuccessStatusCode)
                return FetchOutcome.Failed($"{Description} answered HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
            if (response.Content.Headers.ContentLength > RemoteConfigDocument.MaximumBytes) return RemoteConfigDocument.TooLarge();
            await using var body = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            var bytes = await BoundedRead.ReadAsync(body, deadline.Token).ConfigureAwait(false);
            return bytes == null ? RemoteConfigDocument.TooLarge() : RemoteConfigDocument.Parse(bytes);
        }
        catch (OperationCanceledException) when (!abandon.IsCancellationRequested)
        {
            var seconds = _timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture);
            return FetchOutcome.Failed($"{Description} gave no full answer within {seconds} s");
        }
        catch (Exception error) when (error is HttpRequestException or IOException)
        {
            return FetchOutcome.Failed($"cannot fetch {Description}: {error.Message}");
        }
    }

    public void Dispose() => _client.Dispose();
}
