using Core;
using Varnis.Client.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Net;

public sealed class PacketHandlerTests : IDisposable
{
    private readonly ClientHost _host = new();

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
        handler.BaseReplyPacket = new NoReply();
        Assert.Null(handler.ReplyPacket);
    }

    [Fact]
    public void ChatReplies_MergeTheirPlayersAndRallies()
    {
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

    private sealed class Recorder : IReporter
    {
        public List<string> Lines { get; } = [];

        public void WriteLine(LogType t, string fmt, params object?[] args) => Lines.Add(string.Format(fmt, args));
    }
}
