/*
 * Measures the chat message manager alone, without a server or any window. Setup merges and
 * publishes 40,000 lines; NewLine then adds one to room 7 and copies out that room's newest, while
 * IdlePublishing publishes with nothing waiting.
 */
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Client;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Chat;

/// <summary>
/// A new line arriving among 20 rooms of 2,000 lines each: merged, then its room's newest 40 taken as the room does
/// at publishing. Goal: at most 0.3 ms a line; publishing with nothing new allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class ChatLineBenchmarks
{
    private const int Rooms = 20;
    private const int LinesPerRoom = 2_000;

    private static readonly DateTime Start = new(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Reused by each call and sized for a full copy up front, so the list itself need not grow
    /// while measured.
    /// </summary>
    private readonly List<ChatMessage> _newest = new(ChatRoomChatMessageCenter.MaxLength);
    private HeadlessHost _host = null!;
    private ChatMessageManager _lines = null!;
    private long _nextId;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _lines = new ChatMessageManager();
        _lines.Initialize(null);
        var records = new List<ChatMessageDataRecord>(Rooms * LinesPerRoom);
        for (var i = 0; i < Rooms * LinesPerRoom; i++)
        {
            // Rooms take turns, one line a second: room 7 gets seconds 7, 27, 47 and so on.
            records.Add(Line(i % Rooms, Start.AddSeconds(i)));
        }

        _lines.Upsert(records);
        _lines.Shout();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Quit();
        _host.Dispose();
    }

    [Benchmark]
    public int NewLine()
    {
        // The time is worked out before Line raises the id, so the first new line falls at second
        // 80,000, past the last seeded one at 39,999. Each later call adds a second, which keeps
        // the new line the newest.
        _lines.Upsert([Line(7, Start.AddSeconds(Rooms * LinesPerRoom + _nextId))]);
        _lines.Shout();
        _lines.CopyNewest(7, ChatRoomChatMessageCenter.MaxLength, _newest);
        return _newest.Count;
    }

    [Benchmark]
    public void IdlePublishing() => _lines.Shout();

    private ChatMessageDataRecord Line(int room, DateTime at) => new()
    {
        InstanceId = ++_nextId,
        ChatRoomInstanceId = room,
        MemberInstanceId = room,
        ContentType = ChatMessageContentType.Plain,
        Message = "line",
        CreateTime = at,
    };
}
