using System.Buffers;
using Core;
using Microsoft.AspNetCore.Http;
using Varnis.Packets;
using Varnis.StandInServer.Answers;

namespace Varnis.StandInServer;

/// <summary>
/// One binary request per POST to "&lt;base&gt;&lt;PacketName&gt;", answered with the Base64 of one
/// reply. Every request is recorded before it is answered; a body that is not a packet of the
/// path's name gets 400 and nothing else, a body over <see cref="MaxBodyBytes"/> gets 413 unread.
/// Unscripted, a request gets the answer of its kind, run under the world's lock; when that changed the
/// records of players, the hub asks those players' clients to resynchronise once the reply is out, without waiting for them to hear it. Bodies are never logged.
/// </summary>
internal sealed class PacketEndpoint(ReplyScript script, WorldStore world, HubControl hub, RequestJournal journal, ServerLog log, TimeProvider time, CancellationToken stopping)
{
    // The game's requests are a few kilobytes; the cap keeps one request from taking the process's memory.
    public const int MaxBodyBytes = 1024 * 1024;
    private const int ChunkBytes = 16 * 1024;
    private const string MemberIdHeader = "MemberId";
    private const string BadRequestLines = "bad request";
    private const string RefusalLines = "refused request";
    private const int ShownNameLength = 64;

    public async Task HandleAsync(HttpContext http, string packetName)
    {
        using var aborted = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, stopping);
        try
        {
            var body = await ReadBodyAsync(http, aborted.Token).ConfigureAwait(false);
            if (body is null)
            {
                log.WriteLimited(BadRequestLines, $"a {Shown(packetName)} request over {MaxBodyBytes} bytes refused");
                http.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
                return;
            }
            var packet = Decode(body, packetName);
            var headers = http.Features.Get<RawRequestHead>()?.Headers ?? FrameworkOrder(http);
            var (keptBody, keptPacket) = RecordedSecrets.Hide(body, packet);
            var recorded = journal.Record(call => new RecordedRequest(call, packetName, http.Request.Path, headers, keptBody, keptPacket));
            if (packet is null)
            {
                log.WriteLimited(BadRequestLines, $"#{recorded.CallNumber} {Shown(packetName)}: not a packet of that name");
                http.Response.StatusCode = StatusCodes.Status400BadRequest;
                await http.Response.WriteAsync($"The body is not a {packetName} packet.", aborted.Token).ConfigureAwait(false);
                return;
            }
            log.Request(packetName);
            var changedPlayers = new HashSet<SamplePlayer>();
            bool ChangedMember(string? member) => changedPlayers.Contains(world.PlayerOf(member));
            var context = new ReplyContext(http, recorded, packet, () => Unscripted(packet, recorded, changedPlayers), time, aborted.Token);
            if (script.Take(recorded.CallNumber, packetName) is { } scripted)
            {
                await scripted.AnswerAsync(context).ConfigureAwait(false);
            }
            else
            {
                var reply = Answer(context, recorded);
                if (changedPlayers.Count > 0)
                {
                    hub.NoteSyncRequestDue(ChangedMember);
                }

                await context.WritePacketAsync(reply).ConfigureAwait(false);
            }
            if (changedPlayers.Count > 0)
            {
                hub.QueueDueSyncRequest(ChangedMember);
            }
        }
        catch (OperationCanceledException) when (aborted.IsCancellationRequested)
        {
            http.Abort();
        }
    }

    // Refusals and failures keep a line each (a client may cause refusals at will, so theirs are limited).
    private Packet Answer(ReplyContext context, RecordedRequest recorded)
    {
        Packet reply;
        try
        {
            reply = context.UnscriptedReply();
        }
        catch (Exception fault) when (fault is not OperationCanceledException)
        {
            log.Write($"#{recorded.CallNumber} {recorded.PacketName} failed: {fault.GetType().Name}: {fault.Message}");
            throw;
        }
        if (reply is ReplyPacket { Error: true } refused)
        {
            log.WriteLimited(RefusalLines, $"#{recorded.CallNumber} {recorded.PacketName} refused: {refused.Result}");
        }
        return reply;
    }

    // The name of a bad request is whatever its path said: shortened, so a long path cannot fill the log.
    private static string Shown(string packetName) =>
        packetName.Length <= ShownNameLength ? packetName : TextElements.Cut(packetName, ShownNameLength) + "...";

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

    // Whatever the request, the jobs whose time has come end first, so that the answer and the updates see them ended.
    private Packet Unscripted(Packet request, RecordedRequest recorded, HashSet<SamplePlayer> changedPlayers)
    {
        var context = new AnswerContext(world, time.GetUtcNow().UtcDateTime, request.SenderToken.MemberId ?? recorded.Header(MemberIdHeader));
        Packet? reply;
        lock (world.Gate)
        {
            context.Player.Heard(context.UtcNow);
            BuildingJobs.SettleDue(context);
            ResearchJobs.SettleDue(context);
            TimerHelps.SettleDue(context);
            AllianceResearches.SettleDue(context);
            MarchTimeline.SettleDue(context);
            StagedBattleScript.SettleDue(context);
            OthersScript.SettleDue(context);
            TitleHandovers.SettleDue(context);
            BattleResults.ReleaseDue(context);
            BeatenMonsters.ClearDue(context);
            reply = AnswerCatalogue.Find(request.Name)?.Reply(request, context);
        }
        changedPlayers.UnionWith(context.ChangedPlayers);
        return reply ?? ReplyClasses.EmptyFor(request.Name);
    }
}
