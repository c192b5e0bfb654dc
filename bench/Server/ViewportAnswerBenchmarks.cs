using BenchmarkDotNet.Attributes;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;
using Varnis.StandInServer.Answers;

namespace Varnis.Bench.Server;

/// <summary>
/// The stand-in server's viewport answer for a centre of the demo kingdom with about 400 records
/// (the map objects within 45 tiles and their owners' users, alliances and marks): gathering the
/// records from the tile index and encoding the reply, beside encoding the same reply alone. Records
/// per second are <see cref="Records"/> divided by the mean. Goal: the whole answer within 2.5 times
/// the time of encoding alone. With <see cref="Marches"/>, that many marches of the players around the centre pass
/// through it (each with its division and its owner), as the map's sync sees them: goal at most 2 times encoding alone.
/// </summary>
[MemoryDiagnoser]
public class ViewportAnswerBenchmarks
{
    private const int WantedRecords = 400;

    private WorldStore _world = null!;
    private Hex[] _centre = null!;
    private MyGameDataReply _reply = null!;

    [Params(0, 20)]
    public int Marches { get; set; }

    /// <summary>How many records the benchmark's centre gives.</summary>
    public int Records { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = WorldBuilder.Build(new SamplePlayerBuilder().Build(), StandInServerOptions.DemoSeed, new DateTime(2026, 3, 4, 8, 0, 0, DateTimeKind.Utc));
        (_centre, Records) = Enumerable.Range(1, 38).SelectMany(x => Enumerable.Range(1, 38).Select(y => new Hex(x * 26, y * 26)))
            .Select(c => (Centre: new[] { c }, Count: ViewportGameDataAnswer.Records([c], _world)!.Count))
            .MinBy(c => Math.Abs(c.Count - WantedRecords));
        var owners = ViewportGameDataAnswer.Records(_centre, _world)!.ToReply().CastleDataRecords!.Select(static castle => castle.UserInstanceId).ToArray();
        var now = DateTime.UtcNow;
        for (var i = 0; i < Marches; i++)
        {
            var (from, to) = (new Hex(_centre[0].X - 30 + i, _centre[0].Y - 20), new Hex(_centre[0].X + 30 - i, _centre[0].Y + 20));
            var march = new SampleMarch(_world.NextInstanceId(), _world.NextInstanceId(), SchedulePlayPurposeType.Harvest, from, to, 0,
                [new DivisionTroop { DataKey = MarchBattles.FootmanKey, Count = 50 }], 1d, owners[i % owners.Length]);
            march.Begin(HeroSquadStateType.Moving, from, to, now, now.AddHours(1), MovingEventType.Start, 0f);
            _world.Others.Marches.Add(march);
        }

        _reply = ViewportGameDataAnswer.Records(_centre, _world)!.ToReply();
        Console.WriteLine($"// viewport centre X:{_centre[0].X} Y:{_centre[0].Y} gives {Records} records, {_reply.SquadDataRecords?.Length ?? 0} marches");
    }

    [Benchmark]
    public byte[] GatherAndEncode() => PacketSerializer.Serialize(ViewportGameDataAnswer.Records(_centre, _world)!.ToReply());

    [Benchmark]
    public MyGameDataReply GatherOnly() => ViewportGameDataAnswer.Records(_centre, _world)!.ToReply();

    [Benchmark(Baseline = true)]
    public byte[] EncodeOnly() => PacketSerializer.Serialize(_reply);
}
