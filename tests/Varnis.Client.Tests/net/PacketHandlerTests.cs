/*
 * Checks how PacketHandler.Create finds the handler for a reply, what that handler sees of the
 * request, and how a released handler is used again. A handler is made from a request, a reply and
 * an optional reporter, run with Do and given back with Release; a reply class without a handler
 * yields null. The client host supplies the objects that the chat handlers merge their records
 * into.
 */
using Core;
using Varnis.Client.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Net;

public sealed class PacketHandlerTests : IDisposable
{
    private readonly ClientHost _host = new();

    public PacketHandlerTests() => _host.StartStandIns();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void RepliesWithoutAHandlerClass_YieldNone()
    {
        Assert.Null(PacketHandler.Create(new Ping(), new PingReply(), null));
        Assert.Null(PacketHandler.Create(null, new NoReply(), null));
        Assert.Null(PacketHandler.Create(null, new SyncRequestReply(), null));
    }

    [Fact]
    public void TheHandlerIsFoundByTheReplysClass_AndViewsItsRequestOnlyWhenItIsOfItsClass()
    {
        var request = new Ping();
        var reply = new Packets.LoginReply();
        var reporter = new Recorder();

        var handler = Assert.IsType<PacketHandlers.LoginReply>(PacketHandler.Create(request, reply, reporter));

        // The request is a Ping, not a Login: the untyped view still gives it, while the typed one
        // is null instead of failing.
        Assert.Same(request, handler.BasePacket);
        Assert.Null(handler.Packet);
        Assert.Same(reply, handler.ReplyPacket);
        handler.Logger.WriteNoticeLine("x");
        Assert.Equal(["LoginReply> x"], reporter.Lines);
    }

    [Fact]
    public void ATypedHandler_StartsWithAnEmptyReply()
    {
        var handler = new PacketHandlers.LoginReply();

        Assert.IsType<Packets.LoginReply>(handler.ReplyPacket);
        // A reply of another class is accepted here, but the typed view then reads as null.
        handler.BaseReplyPacket = new NoReply();
        Assert.Null(handler.ReplyPacket);
    }

    [Fact]
    public void ChatReplies_MergeTheirPlayersAndRallies()
    {
        // Added before Do runs, since the players and rallies are looked up in its managers
        // afterwards.
        var game = ClientHost.Add<GameManager>("GameManager");
        var alliance = new Packets.AllianceChatMessageReply
        {
            UserDataRecords = [new UserDataRecord { InstanceId = 21, Name = "Brin" }],
            RallyDataRecords = [new RallyDataRecord { InstanceId = 31 }],
        };
        var kingdom = new Packets.KingdomChatMessageReply { UserDataRecords = [new UserDataRecord { InstanceId = 22, Name = "Cato" }] };

        PacketHandler.Create(new AllianceChatMessage(), alliance, null)!.Do();
        PacketHandler.Create(new KingdomChatMessage(), kingdom, null)!.Do();

        Assert.Equal("Brin", game.Managers.UserManager.FindByInstanceId(21)?.Record.Name);
        Assert.Equal("Cato", game.Managers.UserManager.FindByInstanceId(22)?.Record.Name);
        Assert.Single(game.Managers.RallyManager.All);
    }

    // The kingdom chat's handler: no other test of this project takes one, so the spare is this test's alone.
    [Fact]
    public void A_released_handler_forgets_its_reply_and_serves_the_next_reply_of_its_class_only_once()
    {
        var first = PacketHandler.Create(new KingdomChatMessage(), new Packets.KingdomChatMessageReply(), null)!;
        // Taken while the first is in use, so a second object must be made. It is not released, so
        // no later Create may hand it out.
        var held = PacketHandler.Create(new KingdomChatMessage(), new Packets.KingdomChatMessageReply(), null)!;
        Assert.NotSame(first, held);

        // Released twice on purpose: if the second call offered the handler again, both later
        // Create calls could get the same object and overwrite each other's reply.
        first.Release();
        first.Release();
        Assert.Null(first.BasePacket);
        var request = new KingdomChatMessage();
        var reply = new Packets.KingdomChatMessageReply();
        var again = Assert.IsType<PacketHandlers.KingdomChatMessageReply>(PacketHandler.Create(request, reply, null));
        var next = PacketHandler.Create(new KingdomChatMessage(), new Packets.KingdomChatMessageReply(), null);

        Assert.Same(first, again);
        Assert.Same(request, again.Packet);
        Assert.Same(reply, again.ReplyPacket);
        Assert.NotSame(again, next);
        Assert.NotSame(held, next);
    }

    private sealed class Recorder : IReporter
    {
        public List<string> Lines { get; } = [];

        /// <summary>
        /// Drops the log type and keeps the formatted text, including the tag that the handler's
        /// logger puts in front.
        /// </summary>
        public void WriteLine(LogType t, string fmt, params object?[] args) => Lines.Add(string.Format(fmt, args));
    }
}
