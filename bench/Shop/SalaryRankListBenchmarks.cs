using BenchmarkDotNet.Attributes;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;
using Varnis.StandInServer.Answers;

namespace Varnis.Bench.Shop;

/// <summary>
/// The stand-in's answer to one page of a kingdom ranking: 100 places from the 1,001st of a kingdom of 2,000
/// players (the demo kingdom's people and as many more), by salary points, by power and by a festival's points. Goal: at most 1 ms a page.
/// </summary>
[MemoryDiagnoser]
public class SalaryRankListBenchmarks
{
    private const int Players = 2_000;
    private static readonly DateTime Morning = new(2026, 3, 4, 8, 0, 0, DateTimeKind.Utc);

    private readonly RankListAnswer _answer = new();
    private WorldStore _world = null!;
    private RankList _page = null!;

    [Params(RankDataRecord.OrderByType.SalaryPoint, RankDataRecord.OrderByType.Power, RankDataRecord.OrderByType.PointFestivalPartial)]
    public RankDataRecord.OrderByType OrderBy { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = WorldBuilder.Build(new SamplePlayerBuilder().Build(), StandInServerOptions.DemoSeed, Morning);
        var people = _world.Map.People;
        for (var id = 9_000_000L; people.UserCount < Players; id++)
        {
            people.AddUser(new UserDataRecord { InstanceId = id, NickName = "Lord " + id }, new PowerDataRecord { UserInstanceId = id });
        }

        _page = new RankList { Count = 100, StartRank = 1_001, KingdomInstanceId = 1, OrderByTypes = [OrderBy] };
    }

    [Benchmark]
    public Packet? Page() => _answer.Reply(_page, new AnswerContext(_world, Morning, null));
}
