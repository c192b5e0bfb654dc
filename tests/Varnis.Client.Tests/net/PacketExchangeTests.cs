/*
 * Exercises PacketExchange, the object that carries one request to a worker and brings its outcome
 * back. Its life is a cycle: Begin with an address, let the worker write the body and record a
 * response, a reason or a failure, post that outcome, drain MainThreadQueue, then call End, which
 * tells whether the exchange may Begin again. The tests take these steps by hand or through Queue,
 * and check which message, body and flags survive into the next cycle.
 */
using System.Net;
using Engine.Hosting;
using Engine.Threading;
using Varnis.Packets;

namespace Varnis.Client.Tests.Net;

public sealed class PacketExchangeTests
{
    /// <summary>
    /// No test of this class connects to it: messages are built for the address and examined, not
    /// sent.
    /// </summary>
    private static readonly Uri Address = new("http://127.0.0.1:5000/Ping");

    // An exchange carries another request only when its worker is known to be done with it: signalled, never
    // aborted, its body written and not being written again. One that is not kept disposes its message and body.
    [Theory]
    [InlineData(true, false, true, false, true)]
    [InlineData(true, true, true, false, false)]
    [InlineData(false, false, true, false, false)]
    [InlineData(true, false, false, false, false)]
    [InlineData(true, false, true, true, false)]
    public void AnEndedExchange_IsKept_OnlyWhenItsWorkerIsDone(bool signalled, bool cancelled, bool bodyWritten, bool writing, bool kept)
    {
        using var host = Entered();
        var exchange = new PacketExchange();
        exchange.Begin(Address, null);
        // Taken before End, because the assertions below look at this message after the exchange
        // has ended.
        var request = exchange.Request;
        exchange.Signalled = signalled;
        exchange.BodyWritten = bodyWritten;
        if (cancelled)
        {
            exchange.Abort.Cancel();
        }

        if (writing)
        {
            // Starts a body write that does not end. In the last case the body was already written
            // once, so this second write alone must be enough to keep the exchange from being
            // reused.
            exchange.BodyWriteStarted();
        }

        Assert.Equal(kept, exchange.End());

        // A cancelled source must not pass into the next request, since it would abort that
        // request from the start.
        Assert.False(exchange.Abort.IsCancellationRequested && kept);
        Assert.Equal(kept, !Disposed(request));
        Assert.Equal(kept, TrySend(exchange.Body));
    }

    [Fact]
    public void AKeptExchange_SendsItsMessageAgain_UntilAHeadersValueChanges()
    {
        using var host = Entered();
        Configuration.MemberId = "member-1";
        var exchange = new PacketExchange();
        exchange.Begin(Address, null);
        var first = exchange.Request;
        Ended(exchange);

        var elsewhere = new Uri("http://127.0.0.1:5000/Login");
        // With the header values unchanged the message object stays, and its address is replaced.
        exchange.Begin(elsewhere, null);
        Assert.Same(first, exchange.Request);
        Assert.Equal(elsewhere, first.RequestUri);
        Ended(exchange);

        Configuration.MemberId = "member-2";
        exchange.Begin(Address, null);
        // The new MemberId calls for a new message. The old one is disposed, yet the body object
        // must outlive it, as the new message carries the same one.
        Assert.NotSame(first, exchange.Request);
        Assert.True(Disposed(first));
        Assert.Equal("member-2", Assert.Single(exchange.Request.Headers.GetValues("MemberId")));
        Assert.Equal(Address, exchange.Request.RequestUri);
        Assert.Same(exchange.Body, exchange.Request.Content);
        var second = exchange.Request;
        Ended(exchange);

        // A header added on the way (as a tracing handler would add one) is not sent again.
        second.Headers.TryAddWithoutValidation("traceparent", "00-01");
        exchange.Begin(Address, null);
        Assert.NotSame(second, exchange.Request);
        Assert.False(exchange.Request.Headers.Contains("traceparent"));
    }

    [Fact]
    public void AnEndedExchange_LetsGoOfItsReplyAndResponse_AndBeginsAnewCleared()
    {
        using var host = Entered();
        var exchange = new PacketExchange();
        exchange.Begin(Address, null);
        // HandOver and PostOutcome only prepare the step; Drain runs it on this thread and so sets
        // Signalled. BodyWritten is set by hand because no worker ran, and End would return false
        // without it.
        exchange.HandOver(new HttpResponseMessage());
        exchange.PostOutcome();
        MainThreadQueue.Drain();
        exchange.BodyWritten = true;
        exchange.DecodedReply = new PingReply();
        exchange.DecodedLength = 12;
        exchange.CutShortReason = "HTTP STATUS 500";

        Assert.True(exchange.End());
        // End lets go of the two objects at once, so an idle exchange does not keep them alive.
        // The flags, length and reason are checked after the next Begin.
        Assert.Null(exchange.Response);
        Assert.Null(exchange.DecodedReply);

        exchange.Begin(Address, null);
        Assert.False(exchange.Signalled || exchange.Finished || exchange.BodyWritten);
        Assert.Null(exchange.CutShortReason);
        Assert.Equal(0, exchange.DecodedLength);
        Assert.Same(exchange.Body, exchange.Request.Content);
    }

    [Fact]
    public void EachBodyWritten_IsThatPacketAlone_WithItsLength()
    {
        var exchange = new PacketExchange();
        // The longer packet goes first: bytes left over from its 200-character id would trail the
        // shorter body if the buffer were not cut to the new length.
        exchange.WriteBody(new Ping { SenderToken = new PacketSenderToken { MemberId = new string('m', 200) } });
        var shorter = new Ping { SenderToken = new PacketSenderToken { MemberId = "m" } };

        exchange.WriteBody(shorter);

        Assert.Equal(PacketSerializer.Serialize(shorter), exchange.BodyBytes.ToArray());
        Assert.Equal(exchange.BodyBytes.Length, exchange.Body.Headers.ContentLength);
    }

    // The worker's outcome reaches the main loop only once its work has ended, so an exchange that the routine keeps
    // for the next request is never still in the hands of the last one's work.
    [Fact]
    public void AWorkersOutcome_IsPosted_OnlyOnceItsWorkHasEnded()
    {
        using var host = Entered();
        var exchange = new PacketExchange();
        exchange.Begin(Address, null);
        using var response = new HttpResponseMessage();
        using var handedOver = new ManualResetEventSlim();
        // The option keeps SetResult from running the rest of the worker on the test's own thread.
        var ending = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

        exchange.Queue(async worked =>
        {
            worked.HandOver(response);
            handedOver.Set();
            await ending.Task;
        });
        // Once this wait returns, the worker has called HandOver, so the empty drain below means
        // that the outcome is held back, not that the worker has yet to start.
        Assert.True(handedOver.Wait(TimeSpan.FromSeconds(30)));
        Assert.Equal(0, MainThreadQueue.Drain());
        Assert.False(exchange.Signalled);

        ending.SetResult();
        Assert.True(host.PumpUntil(() => exchange.Signalled, TimeSpan.FromSeconds(30)));
        Assert.Same(response, exchange.Response);
    }

    // A request cut short or not sent tells the routine why, once; work that recorded nothing (a request the time-out
    // aborted) posts nothing.
    [Theory]
    [InlineData("HTTP STATUS 500", false)]
    [InlineData(null, true)]
    public void ARecordedOutcome_ReachesTheRoutineOnce(string? cutShort, bool failed)
    {
        using var host = Entered();
        var exchange = new PacketExchange();
        exchange.Begin(Address, null);
        var failure = new InvalidOperationException("not sent");

        exchange.Queue(worked =>
        {
            if (cutShort is not null)
            {
                worked.CutShort(cutShort);
            }

            if (failed)
            {
                worked.FailWrite(failure);
            }

            return ValueTask.CompletedTask;
        });

        Assert.True(host.PumpUntil(() => exchange.Signalled, TimeSpan.FromSeconds(30)));
        Assert.Equal(cutShort, exchange.CutShortReason);
        Assert.Equal(failed ? failure : null, exchange.WriteFailure);
        // The outcome was delivered already, so posting it again must queue nothing.
        exchange.PostOutcome();
        Assert.Equal(0, MainThreadQueue.Drain());

        var idle = new PacketExchange();
        idle.Begin(Address, null);
        idle.PostOutcome();
        Assert.Equal(0, MainThreadQueue.Drain());
    }

    /// <summary>
    /// Starts a host and enters its instance on the calling thread. The caller owns the host and
    /// disposes it.
    /// </summary>
    private static HeadlessHost Entered()
    {
        var host = new HeadlessHost();
        host.Instance.Enter();
        return host;
    }

    // As a worker that read its reply would leave it.
    private static void Ended(PacketExchange exchange)
    {
        exchange.Signalled = true;
        exchange.BodyWritten = true;
        // The assertion also guards the callers, which go on to Begin the same exchange and need
        // it to have been kept.
        Assert.True(exchange.End());
    }

    /// <summary>
    /// A message has no public sign of being disposed, but setting its Content throws once it is.
    /// On a live message the probe takes the content off without disposing it, so the body can
    /// still be tested afterwards.
    /// </summary>
    private static bool Disposed(HttpRequestMessage request)
    {
        try
        {
            request.Content = null;
            return false;
        }
        catch (ObjectDisposedException)
        {
            return true;
        }
    }

    /// <summary>
    /// Copying a disposed HttpContent throws ObjectDisposedException, so a copy into the null
    /// stream tells whether the body could still be sent.
    /// </summary>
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
        using var host = Entered();
        var exchange = new PacketExchange();
        exchange.Begin(Address, null);
        exchange.Finished = finished;
        // A response disposes its content along with itself, so this content shows whether the
        // response was disposed.
        var body = new DisposalSeen();
        using var response = new HttpResponseMessage { Content = body };

        exchange.HandOver(response);
        exchange.PostOutcome();
        // Posting alone must not signal: until the queue is drained, the routine has not been
        // told.
        Assert.False(exchange.Signalled);
        MainThreadQueue.Drain();

        Assert.Equal(!finished, exchange.Signalled);
        Assert.Equal(finished ? null : response, exchange.Response);
        Assert.Equal(finished, body.Disposed);
    }

    /// <summary>
    /// Empty content that remembers its disposal. It reports a length of 0 and writes nothing,
    /// which agree with each other.
    /// </summary>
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
