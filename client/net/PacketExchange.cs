using System.Buffers;
using Engine.Loop;
using Engine.Threading;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// The state of one HTTP exchange, shared by the sender's routine and its worker job. The worker fills it and, once
/// its work has ended, posts its outcome and <see cref="Signalled"/> to the main loop, so the routine reads it only
/// once it is complete. A sender keeps an exchange for its next request only when <see cref="End"/> finds its worker
/// done with it, so a late worker of an earlier request cannot touch the next one.
/// </summary>
internal sealed class PacketExchange : IThreadPoolWorkItem
{
    // A body this large (a rare big request) is not kept for the next one.
    private const int MaxKeptBodyBytes = 64 * 1024;

    private readonly Action _arrive;
    private readonly Action _workEnded;
    private readonly ArrayBufferWriter<byte> _bodyBytes = new();
    private readonly RequestHeaderValues _headers = new();
    private EngineInstance? _instance;
    private bool _outcomeToPost;
    private HttpResponseMessage? _handedOver;
    private string? _cutShortReason;
    private Exception? _writeFailure;
    private Func<PacketExchange, ValueTask>? _work;
    private ValueTask _working;
    private ExecutionContext? _flow;
    private int _bodyWrites;

    public PacketExchange()
    {
        _arrive = Arrive;
        _workEnded = WorkEnded;
        Body = new TrackedBody(this);
        WireReply = new CappedStream(PacketSenderBehaviour.MaxReplyBytes);
        InflatedReply = new CappedStream(PacketSenderBehaviour.MaxReplyBytes);
    }

    /// <summary>The request message; an exchange carried on sends the same message again while its headers stay the same.</summary>
    public HttpRequestMessage Request { get; private set; } = null!;

    /// <summary>Cancelled by the time-out; an exchange whose source was cancelled is never used again.</summary>
    public CancellationTokenSource Abort { get; } = new();

    /// <summary>The request's content: the bytes written by <see cref="WriteBody"/>.</summary>
    public TrackedBody Body { get; }

    /// <summary>Set on the main loop when the reply has been read (decoded or not) or the request failed.</summary>
    public bool Signalled { get; set; }

    /// <summary>Set by the routine when it stopped waiting; a response that arrives later is disposed.</summary>
    public bool Finished { get; set; }

    /// <summary>True once the whole request body was handed to the connection.</summary>
    public volatile bool BodyWritten;

    public HttpResponseMessage? Response { get; set; }

    public Exception? WriteFailure { get; set; }

    public Exception? ReadFailure { get; set; }

    /// <summary>Why the server ended the request without a reply (an error status, a closed connection), or null.</summary>
    public string? CutShortReason { get; set; }

    /// <summary>True when the reply passed the size limit on the wire or once inflated.</summary>
    public bool TooLarge { get; set; }

    /// <summary>The length of the reply's bytes once its Base64 was decoded.</summary>
    public int DecodedLength { get; set; }

    /// <summary>The start of the decoded bytes in hexadecimal, kept only when they gave no reply.</summary>
    public string UndefinedPreview { get; set; } = string.Empty;

    public Packet? DecodedReply { get; set; }

    /// <summary>The traffic overlay of the sending game, told each decoded reply's size on the worker that decoded it.</summary>
    public NetTest? Traffic { get; private set; }

    /// <summary>The reply's bytes as they come off the wire, within the size limit; reused by every reply.</summary>
    public CappedStream WireReply { get; }

    /// <summary>The reply's bytes once inflated, within the size limit; reused by every reply.</summary>
    public CappedStream InflatedReply { get; }

    /// <summary>The body's bytes as written for this request.</summary>
    public ReadOnlyMemory<byte> BodyBytes => _bodyBytes.WrittenMemory;

    /// <summary>
    /// Starts carrying a request to the address: every outcome of the last one is cleared and the body becomes the
    /// content. The message is made anew only when a header's value changed.
    /// </summary>
    public void Begin(Uri address, NetTest? traffic)
    {
        if (_headers.Refresh() || Request is null || !RequestHeaderValues.OnlyThese(Request))
        {
            Request?.Dispose();
            Request = _headers.NewRequest(address);
        }
        else
        {
            Request.RequestUri = address;
        }

        _instance = EngineInstance.Current;
        Traffic = traffic;
        Signalled = false;
        Finished = false;
        BodyWritten = false;
        CutShortReason = null;
        TooLarge = false;
        DecodedLength = 0;
        UndefinedPreview = string.Empty;
        Request.Content = Body;
    }

    /// <summary>Encodes the packet as the request's body, in place of the last request's bytes.</summary>
    public void WriteBody(Packet packet)
    {
        _bodyBytes.ResetWrittenCount();
        PacketSerializer.Serialize(packet, _bodyBytes);
        // Set whenever it changed: a length the handler computed would stay that of the first body. Setting it boxes
        // the length, so a body as long as the last leaves it as it is.
        if (Body.Headers.ContentLength != _bodyBytes.WrittenCount)
        {
            Body.Headers.ContentLength = _bodyBytes.WrittenCount;
        }
    }

    /// <summary>
    /// Runs the work on the thread pool in the flow of the caller, and posts the outcome it recorded once it has ended.
    /// The work's state machine may be pooled: the exchange takes its result itself, before the post lets the main
    /// loop carry another request with the exchange.
    /// </summary>
    public void Queue(Func<PacketExchange, ValueTask> work)
    {
        _work = work;
        _flow = ExecutionContext.Capture();
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void IThreadPoolWorkItem.Execute()
    {
        if (_flow is null)
        {
            Work();
            return;
        }

        ExecutionContext.Run(_flow, static exchange => ((PacketExchange)exchange!).Work(), this);
    }

    /// <summary>
    /// On the worker, once the reply has been read: the response is handed to the main loop, where it becomes
    /// <see cref="Response"/> and signals the routine, or is disposed when the routine has stopped waiting.
    /// </summary>
    public void HandOver(HttpResponseMessage response)
    {
        _handedOver = response;
        _outcomeToPost = true;
    }

    /// <summary>On the worker: the server ended the request without a reply; it becomes <see cref="CutShortReason"/>.</summary>
    public void CutShort(string reason)
    {
        _cutShortReason = reason;
        _outcomeToPost = true;
    }

    /// <summary>The request could not be sent; it becomes <see cref="WriteFailure"/>.</summary>
    public void FailWrite(Exception failure)
    {
        _writeFailure = failure;
        _outcomeToPost = true;
    }

    /// <summary>Posts the outcome recorded so far to the main loop, once; nothing when none was (an aborted request).</summary>
    public void PostOutcome()
    {
        if (_outcomeToPost)
        {
            _outcomeToPost = false;
            MainThreadQueue.Post(_instance!, _arrive);
        }
    }

    /// <summary>
    /// On the main loop, once the routine stopped waiting: disposes the response, lets go of the reply and failures (a
    /// kept exchange would otherwise keep them alive), and tells whether the exchange may carry another request; if
    /// not, the request is disposed too. Only a signalled exchange that was never aborted, whose body was written and is not being
    /// written again, may: its worker posted the signal as its last step.
    /// </summary>
    public bool End()
    {
        Finished = true;
        Response?.Dispose();
        Response = null;
        _handedOver = null;
        _cutShortReason = null;
        _writeFailure = null;
        _outcomeToPost = false;
        DecodedReply = null;
        WriteFailure = null;
        ReadFailure = null;
        var reusable = Signalled && BodyWritten && Volatile.Read(ref _bodyWrites) == 0
            && _bodyBytes.Capacity <= MaxKeptBodyBytes && Abort.TryReset();
        if (reusable)
        {
            Request.Content = null;
        }
        else
        {
            Request.Dispose();
        }

        return reusable;
    }

    /// <summary>Counts a write of the body to a connection while it lasts (the handler may write it again on a new one).</summary>
    public void BodyWriteStarted() => Interlocked.Increment(ref _bodyWrites);

    public void BodyWriteEnded() => Interlocked.Decrement(ref _bodyWrites);

    private void Work()
    {
        var working = _work!(this);
        if (working.IsCompleted)
        {
            Ended(working);
            return;
        }

        _working = working;
        working.GetAwaiter().UnsafeOnCompleted(_workEnded);
    }

    private void WorkEnded() => Ended(_working);

    private void Ended(ValueTask working)
    {
        try
        {
            working.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            // The work reports its own failures as outcomes; one that escaped it leaves the request to its time-out.
        }

        PostOutcome();
    }

    private void Arrive()
    {
        var response = _handedOver;
        _handedOver = null;
        if (Finished)
        {
            response?.Dispose();
            return;
        }

        Response = response;
        CutShortReason = _cutShortReason;
        WriteFailure = _writeFailure;
        Signalled = true;
    }
}
