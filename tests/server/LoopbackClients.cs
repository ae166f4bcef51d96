using System.Net;
using System.Net.Sockets;

namespace Kerbside.Tests;

/// <summary>Connections to a server on this machine from addresses of the loopback's own network, for tests of floods.</summary>
static class LoopbackClients
{
    /// <summary>Another address than 127.0.0.1 on this machine: every address of 127.0.0.0/8 is the loopback's.</summary>
    public static readonly IPAddress OtherAddress = IPAddress.Parse("127.0.0.2");

    /// <summary>
    /// Sockets connected from <paramref name="from"/> that send nothing; beyond the listening queue a connection waits on its
    /// handshake, so none of them is awaited for long.
    /// </summary>
    public static async Task<Socket[]> Open(int count, IPAddress from, int port, CancellationToken cancel)
    {
        var sockets = Enumerable.Range(0, count)
            .Select(_ => new Socket(from.AddressFamily, SocketType.Stream, ProtocolType.Tcp))
            .ToArray();
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        patience.CancelAfter(TimeSpan.FromSeconds(3));
        var to = new IPEndPoint(IPAddress.Loopback, port);
        await Task.WhenAll(sockets.Select(socket =>
        {
            socket.Bind(new IPEndPoint(from, 0));
            return socket.ConnectAsync(to, patience.Token).AsTask();
        })).ContinueWith(_ => { }, TaskScheduler.Default);
        return sockets;
    }

    /// <summary>How many of the sockets the server has closed: each of those reads as ended, having been sent nothing.</summary>
    public static int ClosedByServer(IEnumerable<Socket> sockets) =>
        sockets.Count(socket => !socket.Connected || socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0);

    /// <summary>A client whose connections come from <paramref name="from"/>, to the server at <paramref name="url"/>.</summary>
    public static HttpClient From(IPAddress from, string url)
    {
        var client = WireClient.ClientFrom(from);
        client.BaseAddress = new Uri(url);
        return client;
    }
}
