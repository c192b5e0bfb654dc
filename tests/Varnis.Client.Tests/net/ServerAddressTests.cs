using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Net;

public sealed class ServerAddressTests
{
    [Theory]
    [InlineData("http://127.0.0.1:5000/", "http://127.0.0.1:5000/")]
    [InlineData(" https://game.varnis-game.net/api/ ", "https://game.varnis-game.net/api/")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("http://player:secret@127.0.0.1:5000/", null)]
    [InlineData("https://player@game.varnis-game.net/", null)]
    [InlineData("ftp://game.varnis-game.net/", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("/relative/path", null)]
    [InlineData("game.varnis-game.net", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void AGameServer_IsAnAbsoluteWebAddress(string? text, string? expected) =>
        Assert.Equal(expected, ServerAddress.GameServer(text)?.ToString());

    [Theory]
    [InlineData("http://127.0.0.1:5000/", "ws://127.0.0.1:5000/")]
    [InlineData("http://localhost:8080/", "ws://localhost:8080/")]
    [InlineData("http://[::1]:8080/", "ws://[::1]:8080/")]
    [InlineData("https://game.varnis-game.net:8443/api/", "wss://game.varnis-game.net/")]
    [InlineData("http://192.168.1.20:5000/", "wss://192.168.1.20/")]
    public void TheStateServer_TakesTheCustomHostFormOnlyOnThisMachine(string gameServer, string expected) =>
        Assert.Equal(expected, ServerAddress.StateServer(new Uri(gameServer)).ToString());

    [Fact]
    public void TheAddressBook_RefusesAnythingButWebAddresses_AndUnencryptedHubsAwayFromThisMachine()
    {
        using var client = new ClientHost();

        Assert.Throws<ArgumentException>(() => UrlBuilder.GameServer = new Uri("file:///tmp/x"));
        Assert.Throws<ArgumentException>(() => UrlBuilder.StateServer = new Uri("ws://game.varnis-game.net/"));
        UrlBuilder.GameServer = new Uri("http://127.0.0.1:5000/");
        UrlBuilder.StateServer = new Uri("ws://127.0.0.1:5000/");
        UrlBuilder.StateServer = new Uri("wss://game.varnis-game.net/");

        Assert.Equal(new Uri("http://127.0.0.1:5000/"), UrlBuilder.GameServer);
        Assert.Equal(new Uri("wss://game.varnis-game.net/"), UrlBuilder.StateServer);
    }
}
