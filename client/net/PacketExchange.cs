using Engine.Threading;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// The state of one HTTP exchange, shared by the sender's routine and its worker job. The worker fills it and then
/// posts <see cref="Signalled"/> to the main loop, so the routine reads it only once it is complete; a sender reused
/// from the pool gets a new exchange, so a late worker of an earlier request cannot touch the next one.
/// </summary>
internal sealed class PacketExchange(HttpRequestMessage request, CancellationTokenSource abort)
{
    public HttpRequestMessage Request { get; } = request;

    /// <summary>Cancelled by the time-out; a sender may hand it to its next exchange only through <see cref="TryReleaseAbort"/>.</summary>
    public CancellationTokenSource Abort { get; } = abort;

    /// <summary>Set on the main loop when the reply has been read (decoded or not) or the request failed.</summary>
    public bool Signalled { get; set; }

    /// <summary>Set by the routine when it stopped waiting; a response that arrives later is disposed.</summary>
    public bool Finished { get; set; }

    /// <summary>True once the whole request body was handed to the connection.</summary>
    public volatile bool BodyWritten;

    private HttpResponseMessage? _handedOver;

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
    public NetTest? Traffic { get; init; }

    /// <summary>
    /// On the worker, once the reply has been read: hands the response to the main loop, where it becomes
    /// <see cref="Response"/> and signals the routine, or is disposed when the routine has stopped waiting.
    /// </summary>
    public void HandOver(HttpResponseMessage response)
    {
        _handedOver = response;
        MainThreadQueue.Post(Arrive);
    }

    /// <summary>
    /// The time-out's source, reset for another exchange, or null. Only a signalled exchange that was never aborted
    /// gives it back: its worker posted the signal as its last step, so no late worker holds the token.
    /// </summary>
    public CancellationTokenSource? TryReleaseAbort() => Signalled && Abort.TryReset() ? Abort : null;

    private void Arrive()
    {
        if (Finished)
        {
            _handedOver!.Dispose();
            return;
        }

        Response = _handedOver;
        Signalled = true;
    }
}
