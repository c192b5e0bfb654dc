using System.Net;
using System.Net.Sockets;

namespace Varnis.Client.Tests.Support;

public sealed class RefusingPortTests
{
    [Theory]
    [InlineData("127.0.0.1")]
    [InlineData("0.0.0.0")]
    public async Task WhileHeld_NoServerTakesThePort_AndAConnectionIsRefused(string serverAddress)
    {
        using var refusing = new RefusingPort();
        var port = refusing.Address.Port;
        using var server = new TcpListener(IPAddress.Parse(serverAddress), port);

        var taken = Assert.Throws<SocketException>(server.Start);

        Assert.Equal(SocketError.AddressAlreadyInUse, taken.SocketErrorCode);
        using var client = new TcpClient();
        var refused = await Assert.ThrowsAsync<SocketException>(() => client.ConnectAsync(IPAddress.Parse(refusing.Address.Host), port));
        Assert.Equal(SocketError.ConnectionRefused, refused.SocketErrorCode);
    }
}
