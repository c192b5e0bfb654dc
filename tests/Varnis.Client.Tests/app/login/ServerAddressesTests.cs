using Varnis.Client;

namespace Varnis.Client.Tests.App.Login;

public sealed class ServerAddressesTests
{
    [Theory]
    [InlineData("https://game.example.net/api/", false, "https://game.example.net/api/")]
    [InlineData("http://127.0.0.1:5080/", false, "http://127.0.0.1:5080/")]
    [InlineData("http://127.0.0.1:5080/", true, "http://127.0.0.1:5080/")]
    [InlineData("http://localhost:5080/", true, "http://localhost:5080/")]
    [InlineData("https://game.example.net/", true, null)]
    [InlineData("ftp://game.example.net/", false, null)]
    [InlineData("https://player:secret@game.example.net/", false, null)]
    [InlineData("http://player@127.0.0.1:5080/", true, null)]
    [InlineData("file:///etc/passwd", false, null)]
    [InlineData("game.example.net", false, null)]
    [InlineData("", false, null)]
    [InlineData(null, false, null)]
    public void OnlyAbsoluteWebAddresses_AreTaken_TheCustomHostOnlyOnLoopback(string? text, bool customHost, string? expected) =>
        Assert.Equal(expected, ServerAddresses.Read(text, customHost)?.ToString());

    [Theory]
    [InlineData("https://game.example.net:8443/api/", false, "wss://game.example.net/")]
    [InlineData("http://game.example.net/", false, "wss://game.example.net/")]
    [InlineData("http://127.0.0.1:5080/", false, "ws://127.0.0.1:5080/")]
    [InlineData("http://127.0.0.1:5080/", true, "ws://127.0.0.1:5080/")]
    public void TheStateServer_IsSecureOnTheDefaultPort_ExceptForACustomOrLoopbackHost(string gameServer, bool customHost, string expected) =>
        Assert.Equal(expected, ServerAddresses.StateServerOf(new Uri(gameServer), customHost).ToString());
}
