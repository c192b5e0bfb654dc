using BenchmarkDotNet.Attributes;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;
using Varnis.StandInServer.Answers;

namespace Varnis.Bench.MapWindows;

/// <summary>
/// The stand-in server's answers to the map's actions on the demo kingdom: a castle scout (the castle looked up on
/// its tile, its food cost, the march and its records) and a cart to an ally, each march taken off again so every
/// run starts from the same world; beside them the cart's fitting of a slider sweep of 1,000 steps over four
/// resources, as the cart window does while the player drags. The food spent is given back, so no run is refused. Goal: each answer under 50 µs, and a whole sweep under
/// 100 µs, so a drag never costs a frame.
/// </summary>
[MemoryDiagnoser]
public class MapActionAnswerBenchmarks
{
    private static readonly DateTime Morning = new(2026, 3, 4, 8, 0, 0, DateTimeKind.Utc);

    private WorldStore _world = null!;
    private SquadWorldCastleScout _scout = null!;
    private SquadWorldTransport _cart = null!;
    private readonly SquadWorldCastleScoutAnswer _scoutAnswer = new();
    private readonly SquadWorldTransportAnswer _cartAnswer = new();

    [GlobalSetup]
    public void Setup()
    {
        _world = WorldBuilder.Build(new SamplePlayerBuilder().Build(), StandInServerOptions.DemoSeed, Morning);
        var home = _world.Player.CastleTile;
        var castle = _world.Map.Sites.OfType<CastleSite>()
            .Where(s => s.InstanceId != SamplePlayer.CastleInstanceId && s.Record.ShieldExpireTime <= Morning && _world.Map.People.FindUser(s.OwnerUserInstanceId)?.AllianceInstanceId is > 0)
            .OrderBy(s => Hex.GetLineDistance(s.Hex, home)).First();
        var owner = _world.Map.People.FindUser(castle.OwnerUserInstanceId)!;
        _world.Player.Alliance = (owner.AllianceInstanceId, owner.AllianceCode);
        _scout = new SquadWorldCastleScout { TargetHex = castle.Hex };
        _cart = new SquadWorldTransport { TargetCastleInstanceId = castle.InstanceId, TargetHex = castle.Hex, PointInfos = [(5002, 1)] };
    }

    [Benchmark]
    public Packet? ScoutAnswer() => Answer(_scoutAnswer, _scout);

    [Benchmark]
    public Packet? CartAnswer() => Answer(_cartAnswer, _cart);

    [Benchmark]
    public long SliderSweep()
    {
        var cart = new TransportLoad(20_000, static r => r == Varnis.Data.ResourceType.Stone || r == Varnis.Data.ResourceType.Iron ? 1.5f : 1f);
        long total = 0;
        for (var step = 0; step < 1_000; step++)
        {
            var resource = (Varnis.Data.ResourceType)(1 + (step % 4));
            total += cart.Set(resource, step * 37L, 30_000);
        }

        return total;
    }

    private Packet? Answer(RequestAnswer answer, Packet request)
    {
        var food = _world.Player.PointHoldings.QuantityOf(Varnis.Data.ItemKey.Point.Food);
        var reply = answer.Reply(request, new AnswerContext(_world, Morning, null));
        _world.Player.PointHoldings.Add(Varnis.Data.ItemKey.Point.Food, food - _world.Player.PointHoldings.QuantityOf(Varnis.Data.ItemKey.Point.Food));
        foreach (var march in _world.Marches.All.ToList())
        {
            _world.Marches.Remove(march);
        }

        return reply;
    }
}
