using Microsoft.AspNetCore.Http;
using Varnis.Packets;

namespace Varnis.StandInServer;

/// <summary>What a scripted reply needs to answer one request.</summary>
internal sealed class ReplyContext(HttpContext http, RecordedRequest recorded, Packet request, Func<Packet> unscripted, TimeProvider time, CancellationToken aborted)
{
    public HttpContext Http => http;

    public RecordedRequest Recorded => recorded;

    public Packet Request => request;

    public TimeProvider Time => time;

    /// <summary>Cancelled when the client gives up or the server stops.</summary>
    public CancellationToken Aborted => aborted;

    /// <summary>The answer the server gives when nothing is scripted: the answer of the request's kind, or an empty success.</summary>
    public Packet UnscriptedReply() => unscripted();

    /// <summary>A fresh reply of the class that answers this request.</summary>
    public ReplyPacket EmptyReply() => ReplyClasses.EmptyFor(request.Name);

    public Task WritePacketAsync(Packet reply) => WriteBytesAsync(PacketSerializer.Serialize(reply));

    public Task WriteBytesAsync(byte[] bytes) => ReplyBody.WriteBase64Async(http, bytes, aborted);

    public Task WriteTextAsync(string text) => ReplyBody.WriteTextAsync(http, text, aborted);

    /// <summary>Waits until the client or the server gives up; the endpoint then drops the connection.</summary>
    public Task WaitUntilAbortedAsync() => Task.Delay(Timeout.Infinite, aborted);
}
