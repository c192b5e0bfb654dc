using System.Buffers;
using Microsoft.AspNetCore.Http;
using Varnis.Packets;

namespace Varnis.StandInServer;

/// <summary>
/// One binary request per POST to "&lt;base&gt;&lt;PacketName&gt;", answered with the Base64 of one
/// reply. Every request is recorded before it is answered; a body that is not a packet of the
/// path's name gets 400 and nothing else. Bodies are never logged.
/// </summary>
internal sealed class PacketEndpoint(ReplyScript script, SamplePlayer player, RequestJournal journal, ServerLog log, TimeProvider time, CancellationToken stopping)
{
    private const int MaxBodyBytes = 16 * 1024 * 1024;
    private const int ChunkBytes = 16 * 1024;

    public async Task HandleAsync(HttpContext http, string packetName)
    {
        using var aborted = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, stopping);
        try
        {
            var body = await ReadBodyAsync(http, aborted.Token).ConfigureAwait(false);
            if (body is null)
            {
                http.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
                return;
            }
            var packet = Decode(body, packetName);
            var headers = http.Features.Get<RawRequestHead>()?.Headers ?? FrameworkOrder(http);
            var recorded = journal.Record(call => new RecordedRequest(call, packetName, http.Request.Path, headers, body, packet));
            log.Write($"#{recorded.CallNumber} {packetName}");
            if (packet is null)
            {
                http.Response.StatusCode = StatusCodes.Status400BadRequest;
                await http.Response.WriteAsync($"The body is not a {packetName} packet.", aborted.Token).ConfigureAwait(false);
                return;
            }
            var context = new ReplyContext(http, recorded, packet, () => Unscripted(packet), time, aborted.Token);
            if (script.Take(recorded.CallNumber, packetName) is { } scripted)
            {
                await scripted.AnswerAsync(context).ConfigureAwait(false);
            }
            else
            {
                await context.WritePacketAsync(context.UnscriptedReply()).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException) when (aborted.IsCancellationRequested)
        {
            http.Abort();
        }
    }

    private static Packet? Decode(byte[] body, string packetName)
    {
        try
        {
            var packet = PacketDeserializer.Deserialize(body);
            return packet is not null && packet.Name == packetName && packet is not ReplyPacket ? packet : null;
        }
        catch (PacketFormatException)
        {
            return null;
        }
    }

    private static async Task<byte[]?> ReadBodyAsync(HttpContext http, CancellationToken cancellationToken)
    {
        using var buffer = new MemoryStream();
        var chunk = ArrayPool<byte>.Shared.Rent(ChunkBytes);
        try
        {
            int read;
            while ((read = await http.Request.Body.ReadAsync(chunk.AsMemory(0, ChunkBytes), cancellationToken).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > MaxBodyBytes)
                {
                    return null;
                }
                buffer.Write(chunk, 0, read);
            }
            return buffer.ToArray();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    private static List<RecordedHeader> FrameworkOrder(HttpContext http) =>
        [.. http.Request.Headers.SelectMany(h => h.Value.Select(v => new RecordedHeader(h.Key, v ?? string.Empty)))];

    private Packet Unscripted(Packet request) =>
        player.Answer(request, time.GetUtcNow().UtcDateTime) ?? ReplyClasses.EmptyFor(request.Name);
}
