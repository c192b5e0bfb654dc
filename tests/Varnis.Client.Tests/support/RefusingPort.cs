using System.Net;
using System.Net.Sockets;

namespace Varnis.Client.Tests.Support;

/// <summary>
/// An address that refuses every connection at once, and that no other server can take while the test runs. A port
/// merely freed again can be taken by the next server a test in parallel starts, which then answers in its place;
/// and the runtime binds its sockets for address reuse, so a port bound without listening does not keep others off.
/// Here the port listens on 127.0.0.1, which keeps every other server off it, and requests go to 127.0.0.2, where
/// nothing listens on it.
/// </summary>
public sealed class RefusingPort : IDisposable
{
    private static readonly IPAddress Unserved = IPAddress.Parse("127.0.0.2");

    private readonly TcpListener _holder = new(IPAddress.Loopback, 0);

    public RefusingPort()
    {
        _holder.Start();
        Address = new Uri($"http://{Unserved}:{((IPEndPoint)_holder.LocalEndpoint).Port}/");
    }

    public Uri Address { get; }

    public void Dispose() => _holder.Dispose();
}
