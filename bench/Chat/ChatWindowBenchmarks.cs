using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.UI.Controls;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Chat;

/// <summary>
/// The chat window open on the booted city's kingdom room, filled to the 40 lines a room keeps, with 2,000 members
/// in the room. Goals: the 40 shown rows drawn from their lines' content (parsed once) at most 1 ms; the 40-line
/// list rebuilt (its rows kept) at most 4 ms; an open chat's steady frame 0 B; the player's own
/// membership found among the 2,000 at most 0.01 ms. With <see cref="ChatOpen"/> off, the same city's frames with the
/// chat closed, which the open chat adds to.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class ChatWindowBenchmarks
{
    private const int FramesPerInvocation = 20;
    private const int Members = 2_000;
    private const long FirstLine = 990_000;
    private const long FirstMember = 980_000;
    private const long FirstUser = 970_000;

    private StandInGameServer? _server;
    private HeadlessHost? _host;
    private ChatPopup _chat = null!;
    private ChatRoom _kingdom = null!;
    private ChatPopupMessageRoot _lines = null!;

    [Params(true, false)]
    public bool ChatOpen { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-chat")), out _);
        _host.StepFrames(600);
        HeadlessBoot.StopSyncing();
        var me = My.User ?? throw new InvalidOperationException("no player");
        _kingdom = me.ChatRoomCenter.All.FirstOrDefault(static room => room.KingdomChatRoom) ?? throw new InvalidOperationException("no kingdom room");
        Fill(_kingdom.Record.InstanceId);
        me.ChatRoomCenter.SetActiveForKingdom();
        _chat = UiSystem.Instance!.Open<ChatPopup>() ?? throw new InvalidOperationException("the chat did not open");
        _host.StepFrames(60);
        _lines = _chat.ShownMessageList ?? throw new InvalidOperationException("no line list shown");
        for (var drags = 0; drags < 10 && _chat.MessageRows.Count < ChatRoomChatMessageCenter.MaxLength; drags++)
        {
            DragPastTheOldest();
        }

        if (_chat.MessageRows.Count < ChatRoomChatMessageCenter.MaxLength)
        {
            throw new InvalidOperationException("the chat shows " + _chat.MessageRows.Count + " lines");
        }

        if (!ChatOpen)
        {
            _chat.Close();
            _host.StepFrames(60);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark]
    public void DrawRows()
    {
        foreach (var row in _chat.MessageRows)
        {
            row.Draw();
        }
    }

    [Benchmark]
    public void RebuildList() => _lines.RebuildNow();

    [Benchmark(OperationsPerInvoke = FramesPerInvocation)]
    public void SteadyFrame() => _host!.StepFrames(FramesPerInvocation);

    [Benchmark]
    public ChatMember? MyMember() => _kingdom.ChatMemberCenter.MyMember;

    // The reader pulls the list beyond its oldest line: 7 more lines show after the next rebuild.
    private void DragPastTheOldest()
    {
        var content = _lines.Find<ScrollView>(ChatPopupMessageRoot.Scroll)?.Content ?? throw new InvalidOperationException("no scroll content");
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, -(content.Size.Y + 200f));
        _host!.StepFrames(60);
    }

    // Lines of several senders over two days, and members of users the client holds, all in the kingdom room.
    private static void Fill(long room)
    {
        var managers = GameManager.Instance!.Managers;
        var now = DateTime.UtcNow;
        managers.UserManager.Upsert([.. Enumerable.Range(0, Members).Select(i => new UserDataRecord { InstanceId = FirstUser + i, NickName = "lord" + i })]);
        managers.ChatMemberManager.Upsert([.. Enumerable.Range(0, Members).Select(i => new ChatMemberDataRecord
        {
            InstanceId = FirstMember + i,
            RoomInstanceId = room,
            UserInstanceId = FirstUser + i,
            Role = ChatMemberRoleType.Member,
        })]);
        managers.ChatMessageManager.Upsert([.. Enumerable.Range(0, ChatRoomChatMessageCenter.MaxLength).Select(i => new ChatMessageDataRecord
        {
            InstanceId = FirstLine + i,
            ChatRoomInstanceId = room,
            MemberInstanceId = FirstMember + (i % 7),
            Name = "lord" + (i % 7),
            ContentType = ChatMessageContentType.Plain,
            Message = "<b>line</b> " + i + " <sprite=" + (i % 4) + ">",
            CreateTime = now.AddHours(i - ChatRoomChatMessageCenter.MaxLength),
        })]);
        managers.ChatMessageManager.Shout();
        managers.ChatMemberManager.Shout();
    }
}
