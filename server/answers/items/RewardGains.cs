using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// What a box, a gift or a reward roll gives, gathered over every row it gave: items, points, heroes, troops, lord
/// experience, gems and lord gear, each kind into the player's holdings, with one reward result per thing gained (a
/// later gain of the same key keeps the quantity from before the first; each gem or piece of gear is a thing of its
/// own). Titles are the sample lord's fixed list, not earned: a row of one gives nothing, as does a row naming no
/// table row.
/// </summary>
internal sealed class RewardGains(AnswerContext context)
{
    // Each gem or piece is a record of its own: a row asking for more is held to what a box could sensibly give.
    private const int MaxPiecesPerRow = 100;

    private readonly Dictionary<long, ItemChange> _items = [];
    private readonly Dictionary<long, PointChange> _points = [];
    private readonly Dictionary<long, (long Previous, long Quantity)> _troops = [];
    private readonly List<HeroDataRecord> _heroes = [];
    private readonly List<GemDataRecord> _gems = [];
    private readonly List<LordGearDataRecord> _gears = [];
    private (long Previous, long Quantity)? _lordExp;

    public IReadOnlyDictionary<long, ItemChange> Items => _items;

    public void Give(RewardRandomData reward)
    {
        var player = context.Player;
        switch (reward.Type)
        {
            case RewardRandomType.Stackable:
                var item = ItemUse.AddItem(context, reward.RewardId, reward.Quantity);
                _items[reward.RewardId] = item with { Previous = _items.TryGetValue(reward.RewardId, out var earlierItem) ? earlierItem.Previous : item.Previous };
                break;
            case RewardRandomType.Point:
                var point = ItemUse.AddPoint(context, reward.RewardId, reward.Quantity);
                _points[reward.RewardId] = point with { Previous = _points.TryGetValue(reward.RewardId, out var earlierPoint) ? earlierPoint.Previous : point.Previous };
                break;
            case RewardRandomType.Hero when SampleHeroTables.Hero(reward.RewardId) is not null && player.Heroes.Heroes.All(h => h.Key != reward.RewardId):
                var hero = player.Heroes.Add(reward.RewardId);
                context.Changed(hero, hero.InstanceId);
                _heroes.Add(hero);
                break;
            case RewardRandomType.Troop when SampleTables.Troop(reward.RewardId) is not null && reward.Quantity > 0:
                var before = _troops.TryGetValue(reward.RewardId, out var earlierTroops) ? earlierTroops.Previous : player.TroopCount(reward.RewardId);
                player.Army.Return(reward.RewardId, reward.Quantity, 0);
                _troops[reward.RewardId] = (before, player.TroopCount(reward.RewardId));
                break;
            case RewardRandomType.Gem when GearTables.Gem(reward.RewardId) is not null:
                for (var i = 0; i < Math.Clamp(reward.Quantity, 0, MaxPiecesPerRow); i++)
                {
                    var gem = player.GearState.MakeGem(reward.RewardId);
                    context.Changed(gem, gem.InstanceId);
                    _gems.Add(gem);
                }

                break;
            case RewardRandomType.LordGear when GearTables.Gear(reward.RewardId) is not null:
                for (var i = 0; i < Math.Clamp(reward.Quantity, 0, MaxPiecesPerRow); i++)
                {
                    var gear = player.GearState.Make(reward.RewardId);
                    context.Changed(gear, gear.InstanceId);
                    _gears.Add(gear);
                }

                break;
            case RewardRandomType.LordExp when reward.Quantity > 0:
                var lord = player.LordState;
                var previous = _lordExp?.Previous ?? lord.Exp;
                lord.Exp = Math.Min((long)SampleLordTables.MaxExp, lord.Exp + reward.Quantity);
                _lordExp = (previous, lord.Exp);
                break;
        }
    }

    public RewardResult[] Results() =>
    [
        .. _items.Values.Select(static c => new RewardResult { Type = RewardResultType.Stackable, DataKey = c.Record.Key, PreviousQuantity = c.Previous, Quantity = c.Record.Quantity }),
        .. _points.Values.Select(static c => new RewardResult { Type = RewardResultType.Point, DataKey = c.Record.Key, PreviousQuantity = c.Previous, Quantity = c.Record.Quantity }),
        .. _heroes.Select(static h => new RewardResult { Type = RewardResultType.Hero, DataKey = h.Key, PreviousQuantity = 0, Quantity = 1 }),
        .. _troops.Select(static t => new RewardResult { Type = RewardResultType.Troop, DataKey = t.Key, PreviousQuantity = t.Value.Previous, Quantity = t.Value.Quantity }),
        .. _gems.Select(static g => new RewardResult { Type = RewardResultType.Gem, DataKey = g.DataKey, PreviousQuantity = 0, Quantity = 1 }),
        .. _gears.Select(static g => new RewardResult { Type = RewardResultType.LordGear, DataKey = g.Key, PreviousQuantity = 0, Quantity = 1 }),
        .. _lordExp is { } exp ? [new RewardResult { Type = RewardResultType.LordExp, PreviousQuantity = exp.Previous, Quantity = exp.Quantity }] : Array.Empty<RewardResult>(),
    ];

    /// <summary>The records of everything gained but the items, which the caller places (a box's own record among them).</summary>
    public MyGameDataReply Reply(RewardDataRecord record)
    {
        var reply = new MyGameDataReply
        {
            HeroDataRecords = [.. _heroes],
            GemDataRecords = [.. _gems],
            LordGearDataRecords = [.. _gears],
            PointDataRecords = [.. _points.Values.Select(static c => c.Record)],
            RewardDataRecords = [record],
        };
        if (_troops.Count > 0)
        {
            reply.TroopDataRecords = [.. context.Player.Troops().Where(t => _troops.ContainsKey(t.DataKey))];
            foreach (var troop in reply.TroopDataRecords)
            {
                context.Changed(troop, troop.InstanceId);
            }
        }
        if (_lordExp is not null)
        {
            var lord = context.Player.Lord();
            context.Changed(lord, lord.InstanceId);
            reply.LordDataRecords = [lord];
        }
        return reply;
    }
}
