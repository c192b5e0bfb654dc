using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// The state of one HTTP exchange, shared by the sender's routine and its worker job. The worker fills it and then
/// posts <see cref="Signalled"/> to the main loop, so the routine reads it only once it is complete; a sender reused
/// from the pool gets a new exchange, so a late worker of an earlier request cannot touch the next one.
/// </summary>
internal sealed class PacketExchange(HttpRequestMessage request)
{
    public HttpRequestMessage Request { get; } = request;

    public CancellationTokenSource Abort { get; } = new();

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

    public byte[] DecodedBytes { get; set; } = [];

    public Packet? DecodedReply { get; set; }

    /// <summary>The traffic overlay of the sending game, told each decoded reply's size on the worker that decoded it.</summary>
    public NetTest? Traffic { get; init; }
}
