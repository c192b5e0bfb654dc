using Engine.Hosting;

namespace Varnis.Client.Tests.Net;

public sealed class SpareExchangesTests
{
    private static readonly Uri Updates = new("http://127.0.0.1:5000/UpdatingGameData");
    private static readonly Uri Viewport = new("http://127.0.0.1:5000/ViewportGameData");
    private static readonly Uri Ping = new("http://127.0.0.1:5000/Ping");

    // Two kinds of request in turn each go out on the exchange that carried their kind last; a third kind takes the
    // exchange kept longest rather than a new one.
    [Fact]
    public void EachAddress_TakesTheExchangeThatWentThereLast()
    {
        using var host = new HeadlessHost();
        host.Instance.Enter();
        var spares = new SpareExchanges(2);
        var updates = Sent(spares, Updates);
        var viewport = Sent(spares, Viewport);
        Assert.NotSame(updates, viewport);

        for (var round = 0; round < 3; round++)
        {
            Assert.Same(updates, Sent(spares, Updates));
            Assert.Same(viewport, Sent(spares, Viewport));
        }

        var ping = spares.Take(Ping);
        Assert.Same(updates, ping);
        Assert.Same(viewport, spares.Take(Viewport));
        Assert.NotSame(ping, spares.Take(Updates));
    }

    // Taken, carried to the address and ended as a worker that read its reply leaves it, then kept again.
    private static PacketExchange Sent(SpareExchanges spares, Uri address)
    {
        var exchange = spares.Take(address);
        exchange.Begin(address, null);
        exchange.Signalled = true;
        exchange.BodyWritten = true;
        Assert.True(exchange.End());
        spares.Keep(exchange);
        return exchange;
    }
}
