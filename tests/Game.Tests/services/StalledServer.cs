using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pawsville.Game.Tests.services;

/// <summary>
/// A loopback HTTP server that never finishes an answer: it takes every connection and either says
/// nothing at all or trickles out a long body one byte at a time. Stopped on disposal.
/// </summary>
internal sealed class StalledServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<TcpClient> _clients = new();
    private readonly bool _trickle;

    public StalledServer(bool trickle = false)
    {
        _trickle = trickle;
        _listener.Start();
        _ = AcceptAsync();
    }

    /// <summary>An address on this server.</summary>
    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/{path}";

    /// <summary>Connections taken so far.</summary>
    public int Connections
    {
        get { lock (_clients) return _clients.Count; }
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                lock (_clients) _clients.Add(client);
                if (_trickle) _ = TrickleAsync(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { }
    }

    private async Task TrickleAsync(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: 100000\r\n\r\n{"), _stop.Token);
            while (!_stop.IsCancellationRequested)
            {
                await Task.Delay(200, _stop.Token);
                await stream.WriteAsync(" "u8.ToArray(), _stop.Token);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException) { }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_clients)
        {
            foreach (var c in _clients) c.Dispose();
        }
    }
}
