using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Helper;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Bench.Chat;

/// <summary>
/// The chat window's redraw over the booted city's kingdom room holding 200 lines (the window shows the newest the
/// room keeps) and 5,000 members: the redraw a listened record change brings, and a steady frame of the open window.
/// Goals: a redraw at most 2 ms, each line's content read once (so the lines with a content document cost no more
/// to redraw than plain ones), 0 B in a steady frame. <see cref="Lines"/> picks plain lines or shared positions and
/// reports, whose content is a document the rows read.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class ChatRedrawBenchmarks
{
    private const int FramesPerInvocation = 20;
    private const int LineCount = 200;
    private const int Members = 5_000;
    private const long FirstLine = 960_000;
    private const long FirstMember = 950_000;
    private const long FirstUser = 940_000;

    private StandInGameServer? _server;
    private HeadlessHost? _host;
    private ChatPopup _chat = null!;

    public enum LineKind
    {
        Plain,
        Links,
    }

    [Params(LineKind.Plain, LineKind.Links)]
    public LineKind Lines { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-chat-redraw")), out _);
        _host.StepFrames(600);
        HeadlessBoot.StopSyncing();
        var me = My.User ?? throw new InvalidOperationException("no player");
        var kingdom = me.ChatRoomCenter.All.FirstOrDefault(static room => room.KingdomChatRoom) ?? throw new InvalidOperationException("no kingdom room");
        Fill(kingdom.Record.InstanceId, Lines);
        me.ChatRoomCenter.SetActiveForKingdom();
        _chat = UiSystem.Instance!.Open<ChatPopup>() ?? throw new InvalidOperationException("the chat did not open");
        _host.StepFrames(60);
        if (_chat.MessageRows.Count < ChatRoomChatMessageCenter.MaxLength || kingdom.ChatMemberCenter.All.Count() < Members)
        {
            throw new InvalidOperationException($"the chat shows {_chat.MessageRows.Count} lines of a room of {kingdom.ChatMemberCenter.All.Count()} members");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    /// <summary>What a listened record change brings: the window is updated, then its next refresh redraws.</summary>
    [Benchmark]
    public void Redraw()
    {
        UiSystem.Instance!.Open<ChatPopup>();
        _chat.UpdateByFlag();
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvocation)]
    public void SteadyFrame() => _host!.StepFrames(FramesPerInvocation);

    // Lines of several senders over two days; with links, shared positions and shared reports in turn.
    private static void Fill(long room, LineKind kind)
    {
        var managers = GameManager.Instance!.Managers;
        var now = DateTime.UtcNow;
        managers.UserManager.Upsert([.. Enumerable.Range(0, Members).Select(static i => new UserDataRecord { InstanceId = FirstUser + i, NickName = "lord" + i })]);
        managers.ChatMemberManager.Upsert([.. Enumerable.Range(0, Members).Select(i => new ChatMemberDataRecord
        {
            InstanceId = FirstMember + i,
            RoomInstanceId = room,
            UserInstanceId = FirstUser + i,
            Role = ChatMemberRoleType.Member,
        })]);
        managers.ChatMessageManager.Upsert([.. Enumerable.Range(0, LineCount).Select(i => Line(room, i, kind, now))]);
        managers.ChatMessageManager.Shout();
        managers.ChatMemberManager.Shout();
    }

    private static ChatMessageDataRecord Line(long room, int i, LineKind kind, DateTime now)
    {
        var record = new ChatMessageDataRecord
        {
            InstanceId = FirstLine + i,
            ChatRoomInstanceId = room,
            MemberInstanceId = FirstMember + (i * 37 % Members),
            Name = "lord" + (i * 37 % Members),
            ContentType = ChatMessageContentType.Plain,
            Message = "<b>line</b> " + i + " <sprite=" + (i % 4) + ">",
            CreateTime = now.AddMinutes((i - LineCount) * 15),
        };
        if (kind == LineKind.Links)
        {
            var hex = new Hex(100 + i, 200 + i);
            (record.ContentType, record.Content) = i % 2 == 0
                ? (ChatMessageContentType.HexLink, XmlHelper.GetSerializeString(new ChatContentHexLink { Hex = hex, Message = "$str_chat_location_xy", Parameters = [] }))
                : (ChatMessageContentType.MailLink, XmlHelper.GetSerializeString(new ChatContentMailLink { Hex = hex, MailInstanceId = 930_000 + i, Name = "lord" + i, ContentHud = "$str_chat_share_btn_combat_report" }));
        }

        return record;
    }
}
