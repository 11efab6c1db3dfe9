/*
 * Serves a fixed HTTP response, or deliberately none, over real loopback sockets. The factories
 * build the response text and start listening at once; an accept loop then hands each connection
 * to its own Serve task. Dispose cancels the shared token, which ends the loop and any pending
 * reads, writes or silent waits.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace SkyLance.Game.Tests.Support;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 that answers every GET with one canned response, or holds the
/// connection open without answering. Enough to face the configuration client with real sockets.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so several servers can run side by side; Address
    /// reads the real number after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly string _response;
    private readonly bool _silent;
    private int _requests;

    private LoopbackHttpServer(string response, bool silent)
    {
        _response = response;
        _silent = silent;
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/config.json";

    public int Requests => Volatile.Read(ref _requests);

    public static LoopbackHttpServer Answering(string body, int status = 200, string reason = "OK")
    {
        // Content-Length counts bytes, not characters: "é" is one character but two bytes in
        // UTF-8, and too small a length would cut the body short.
        var bytes = Encoding.UTF8.GetByteCount(body);
        var head = $"HTTP/1.1 {status} {reason}\r\nContent-Type: application/json\r\nContent-Length: {bytes}\r\nConnection: close\r\n\r\n";
        return new LoopbackHttpServer(head + body, silent: false);
    }

    /// <summary>Accepts and reads the request, then never answers.</summary>
    public static LoopbackHttpServer Silent() => new("", silent: true);

    /// <summary>An address on which nothing listens, so a connection is refused.</summary>
    public static string RefusingAddress()
    {
        // Binding briefly finds a port that is free; stopping the listener then leaves it with
        // nobody listening.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/config.json";
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            // Not awaited, so a connection held open by a silent server does not keep the next one
            // from being accepted.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = new StringBuilder();
                var buffer = new byte[1024];
                // TCP may deliver the headers in several pieces, so reading goes on until the
                // blank line that ends them.
                while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    var read = await stream.ReadAsync(buffer, _stop.Token);
                    // Zero bytes means the client closed early; such a request is not counted.
                    if (read == 0) return;
                    request.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                // Counted before the answer is sent, so a client that has its response is already
                // included in Requests.
                Interlocked.Increment(ref _requests);
                if (_silent)
                {
                    // Holds the connection until Dispose cancels the token; the resulting
                    // exception is caught below and the client is closed.
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }
                await stream.WriteAsync(Encoding.UTF8.GetBytes(_response), _stop.Token);
            }
            catch (Exception error) when (error is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
            }
        }
    }
}
