using BenchmarkDotNet.Attributes;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Server;

/// <summary>
/// The stand-in's chat after <see cref="History"/> lines spoken in one room: one more line added, and the newest
/// lines of every room taken as a sign-in takes them. Goal: both at the large history within 1.5× of the small (the
/// chat keeps only a room's newest lines).
/// </summary>
[MemoryDiagnoser]
public class SampleChatLineBenchmarks
{
    private const long Room = 7_900_001;
    private static readonly DateTime Start = new(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly ChatMemberDataRecord _member = new() { InstanceId = 7_900_002, RoomInstanceId = Room, UserInstanceId = 1 };
    private SampleChat _chat = null!;
    private DateTime _time;

    [Params(100, 100_000)]
    public int History { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _chat = new SampleChat();
        _time = Start;
        for (var i = 0; i < History; i++)
        {
            AddLine();
        }
    }

    [Benchmark]
    public ChatMessageDataRecord AddLine()
    {
        _time = _time.AddSeconds(1);
        return _chat.AddLine(Room, _member, "lord", ChatMessageContentType.Plain, "hello", null, _time);
    }

    [Benchmark]
    public int SignInLines() => _chat.NewestLines().Count();
}
