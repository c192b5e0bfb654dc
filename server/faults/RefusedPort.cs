using System.Net;
using System.Net.Sockets;

namespace Varnis.StandInServer;

/// <summary>
/// A loopback address where connections are refused: the port is bound, so no one else takes it,
/// but never listened on. Dispose to give the port back.
/// </summary>
public sealed class RefusedPort : IDisposable
{
    private readonly Socket _socket;

    public RefusedPort()
    {
        _socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        _socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)_socket.LocalEndPoint!).Port;
        BaseAddress = new Uri($"http://127.0.0.1:{port}/");
    }

    public Uri BaseAddress { get; }

    public void Dispose() => _socket.Dispose();
}
