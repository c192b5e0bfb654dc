using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Net;

public sealed class UrlBuilderTests : IDisposable
{
    private readonly ClientHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("http://127.0.0.1:5000/", true, "ws://127.0.0.1:5000/")]
    [InlineData("https://game.example.net:8443/packet/gateway", true, "ws://game.example.net:8443/")]
    [InlineData("https://game.example.net:8443/packet/", false, "wss://game.example.net/")]
    public void TheStateServer_FollowsTheGameServer(string gameServer, bool customHost, string expected) =>
        Assert.Equal(expected, UrlBuilder.StateServerFor(new Uri(gameServer), customHost).AbsoluteUri);

    [Fact]
    public void SettingTheGameServer_StoresItsText_OutsideACustomHost()
    {
        UrlBuilder.Use(new Uri("https://game.example.net/"), customHost: false);

        Assert.Equal("https://game.example.net/", Configuration.ServerHost);
        Assert.Equal("wss://game.example.net/", UrlBuilder.StateServer!.AbsoluteUri);
    }

    [Fact]
    public void ACustomHost_IsReadBackFromTheSetting()
    {
        _host.Facts.IsEditor = true;
        Configuration.ServerType = "local";
        Configuration.ServerHost = "http://127.0.0.1:6000/";

        Assert.Equal("http://127.0.0.1:6000/", UrlBuilder.GameServer!.AbsoluteUri);
    }

    [Fact]
    public void VideoAddresses_EndInTheirFormat() =>
        Assert.EndsWith("/video/intro/first.mp4", UrlBuilder.GetVideoUrl("intro/first"), StringComparison.Ordinal);
}
