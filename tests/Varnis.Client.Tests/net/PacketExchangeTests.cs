using System.Net;
using Engine.Hosting;
using Engine.Threading;
using Varnis.Packets;

namespace Varnis.Client.Tests.Net;

public sealed class PacketExchangeTests
{
    // An exchange carries another request only when its worker is known to be done with it: signalled, never
    // aborted, its body written and not being written again.
    [Theory]
    [InlineData(true, false, true, false, true)]
    [InlineData(true, true, true, false, false)]
    [InlineData(false, false, true, false, false)]
    [InlineData(true, false, false, false, false)]
    [InlineData(true, false, true, true, false)]
    public void AnEndedExchange_IsKept_OnlyWhenItsWorkerIsDone(bool signalled, bool cancelled, bool bodyWritten, bool writing, bool kept)
    {
        var exchange = new PacketExchange();
        var request = new HttpRequestMessage();
        exchange.Begin(request, null);
        exchange.Signalled = signalled;
        exchange.BodyWritten = bodyWritten;
        if (cancelled)
        {
            exchange.Abort.Cancel();
        }

        if (writing)
        {
            exchange.BodyWriteStarted();
        }

        Assert.Equal(kept, exchange.End());

        Assert.False(exchange.Abort.IsCancellationRequested && kept);
        Assert.Throws<ObjectDisposedException>(() => request.Content = null);
        // A kept body can carry the next request; one left with its request was disposed with it.
        Assert.Equal(kept, TrySend(exchange.Body));
    }

    [Fact]
    public void AnEndedExchange_LetsGoOfItsReplyAndResponse_AndBeginsAnewCleared()
    {
        using var host = new HeadlessHost();
        host.Instance.Enter();
        var exchange = new PacketExchange();
        exchange.Begin(new HttpRequestMessage(), null);
        exchange.HandOver(new HttpResponseMessage());
        MainThreadQueue.Drain();
        exchange.BodyWritten = true;
        exchange.DecodedReply = new PingReply();
        exchange.DecodedLength = 12;
        exchange.CutShortReason = "HTTP STATUS 500";

        Assert.True(exchange.End());
        Assert.Null(exchange.Response);
        Assert.Null(exchange.DecodedReply);

        using var next = new HttpRequestMessage();
        exchange.Begin(next, null);
        Assert.False(exchange.Signalled || exchange.Finished || exchange.BodyWritten);
        Assert.Null(exchange.CutShortReason);
        Assert.Equal(0, exchange.DecodedLength);
        Assert.Same(exchange.Body, next.Content);
    }

    [Fact]
    public void EachBodyWritten_IsThatPacketAlone_WithItsLength()
    {
        var exchange = new PacketExchange();
        exchange.WriteBody(new Ping { SenderToken = new PacketSenderToken { MemberId = new string('m', 200) } });
        var shorter = new Ping { SenderToken = new PacketSenderToken { MemberId = "m" } };

        exchange.WriteBody(shorter);

        Assert.Equal(PacketSerializer.Serialize(shorter), exchange.BodyBytes.ToArray());
        Assert.Equal(exchange.BodyBytes.Length, exchange.Body.Headers.ContentLength);
    }

    private static bool TrySend(HttpContent body)
    {
        try
        {
            body.CopyToAsync(Stream.Null).GetAwaiter().GetResult();
            return true;
        }
        catch (ObjectDisposedException)
        {
            return false;
        }
    }

    // The worker hands the response over through the main loop: it becomes the exchange's only while the routine still
    // waits; once the routine has finished (timed out), it is disposed there and the exchange stays unsignalled.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHandedOverResponse_IsTheExchanges_OnlyWhileItsRoutineWaits(bool finished)
    {
        using var host = new HeadlessHost();
        host.Instance.Enter();
        using var request = new HttpRequestMessage();
        var exchange = new PacketExchange();
        exchange.Begin(request, null);
        exchange.Finished = finished;
        var body = new DisposalSeen();
        using var response = new HttpResponseMessage { Content = body };

        exchange.HandOver(response);
        Assert.False(exchange.Signalled);
        MainThreadQueue.Drain();

        Assert.Equal(!finished, exchange.Signalled);
        Assert.Equal(finished ? null : response, exchange.Response);
        Assert.Equal(finished, body.Disposed);
    }

    private sealed class DisposalSeen : HttpContent
    {
        public bool Disposed { get; private set; }

        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) => Task.CompletedTask;

        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return true;
        }

        protected override void Dispose(bool disposing)
        {
            Disposed = true;
            base.Dispose(disposing);
        }
    }
}
