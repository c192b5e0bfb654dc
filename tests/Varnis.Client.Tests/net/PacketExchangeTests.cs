using System.Net;
using Engine.Hosting;
using Engine.Threading;

namespace Varnis.Client.Tests.Net;

public sealed class PacketExchangeTests
{
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    public void TheTimeOutsSource_IsGivenBack_OnlyReset_AndOnlyWhenTheWorkerIsDone(bool signalled, bool cancelled, bool givenBack)
    {
        using var request = new HttpRequestMessage();
        using var abort = new CancellationTokenSource();
        var exchange = new PacketExchange(request, abort) { Signalled = signalled };
        if (cancelled)
        {
            abort.Cancel();
        }

        var released = exchange.TryReleaseAbort();

        Assert.Equal(givenBack ? abort : null, released);
        Assert.False(released?.IsCancellationRequested ?? false);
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
        using var abort = new CancellationTokenSource();
        var exchange = new PacketExchange(request, abort) { Finished = finished };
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
