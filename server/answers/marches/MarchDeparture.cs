using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.AbilityCalculators;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// What every march request checks and does when it sends a march out: the sender's own heroes, guardian and troops
/// (one check for every departure), a tile on the map, a free march slot; then the heroes and troops leave the castle
/// and the march takes the shared pace rule's time to its target.
/// </summary>
internal static class MarchDeparture
{
    // The sample player has no movement research, buff or hero: its marches move at their troops' own speed.
    private static readonly IAbilityCalculator NoBonuses = new Common([]);

    /// <remarks>
    /// A march that leads <paramref name="rally"/> waits at home until the rally's gathering ends and only then sets
    /// out; the rally record takes the march as its leader's. A march readied for a world boss party
    /// (<paramref name="partyInstanceId"/>) waits at its target for the party's start.
    /// </remarks>
    public static Packet Start(AnswerContext context, SchedulePlayPurposeType purpose, Hex target, long targetInstanceId, TroopsArgument troops, RallyDataRecord? rally = null, long partyInstanceId = 0)
    {
        var player = context.Player;
        if (MarchCheck.March(player, troops) is { } refusal)
        {
            return AnswerContext.Refusal(refusal);
        }
        if (!MapBounds.IsOnMap(target))
        {
            return AnswerContext.Refusal(RefusalCodes.TileOutOfRange);
        }
        if (BuildingJobs.Realm is not { } realm)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }
        if (context.World.Marches.CountOf(context.Player.UserId) >= realm.BaseOperationCount)
        {
            return AnswerContext.Refusal(RefusalCodes.NoFreeMarch);
        }
        DivisionTroop[] sent = [.. troops.HeroSquadTroops!.Select(static t => new DivisionTroop { DataKey = t.TroopDataKey, Count = t.TroopCount })];
        var pace = HeroSquadPaceCalculator.MarchPace(purpose, realm, [HeroSquadPaceCalculator.DivisionPace(sent, SampleTables.Troop, realm, purpose, NoBonuses)]);
        if (pace <= 0)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }

        foreach (var troop in sent)
        {
            player.Army.Take(troop.DataKey, troop.Count);
        }
        var march = new SampleMarch(context.World.NextInstanceId(), context.World.NextInstanceId(), purpose, player.CastleTile, target, targetInstanceId, sent, pace, player.UserId)
        {
            LeaderHeroDataKey = player.Heroes.Hero(troops.LeaderHeroInstanceId)?.Key ?? 0,
            Rally = rally,
            PartyInstanceId = partyInstanceId,
        };
        march.HeroInstanceIds = [.. troops.HeroInstanceIds ?? []];
        march.Heroes = [.. march.HeroInstanceIds.Select(player.Heroes.Hero).OfType<HeroDataRecord>().Select(static (hero, position) => new DivisionHero
        {
            HeroDataKey = hero.Key,
            Level = hero.Level,
            Position = position,
            StarClass = hero.StarClass,
        })];
        if (rally is null)
        {
            return Send(context, march);
        }

        rally.HeroSquadInstanceId = march.InstanceId;
        march.Begin(HeroSquadStateType.Waiting, march.Home, target, context.UtcNow, rally.ExpiredTime, MovingEventType.Start, 0f);
        context.World.Marches.Add(march);
        return MarchRecords.Changed(context, march).ToReply();
    }

    private static Packet Send(AnswerContext context, SampleMarch march)
    {
        var target = march.Target;
        var now = context.UtcNow;
        march.Begin(HeroSquadStateType.Moving, march.Home, target, now, now + march.RouteTime(march.Home, target), MovingEventType.Start, 0f);
        context.World.Marches.Add(march);
        if (AnnouncedBattle(march.Purpose) is not { } type)
        {
            return MarchRecords.Changed(context, march).ToReply();
        }

        // The game plays a battle only when it hears of it before its impact: the fight is announced as the march
        // leaves, as the raids' are.
        march.BattleInstanceId = context.World.NextInstanceId();
        var battle = new BattleDataRecord { InstanceId = march.BattleInstanceId, BattleType = type, ImpactTime = march.LegEnd, TargetHex = target };
        BattleRecords.Changed(context, battle);
        var records = MarchRecords.Changed(context, march);
        records.Add(battle);
        return records.ToReply();
    }

    // The marches whose fight is announced as they leave, and the kind of battle each is.
    private static BattleType? AnnouncedBattle(SchedulePlayPurposeType purpose) => purpose switch
    {
        SchedulePlayPurposeType.MonsterBattle => BattleType.Monster,
        SchedulePlayPurposeType.CastleBattle => BattleType.Castle,
        _ => null,
    };

    /// <summary>
    /// A march that carries no troops (a scout or a cart) leaves at the realm's own speed for its purpose, with the
    /// resources it carries; a free march slot and a tile on the map are still needed.
    /// </summary>
    public static Packet StartUnarmed(AnswerContext context, SchedulePlayPurposeType purpose, Hex target, long targetInstanceId, ResourceContext[] loaded)
    {
        if (!MapBounds.IsOnMap(target))
        {
            return AnswerContext.Refusal(RefusalCodes.TileOutOfRange);
        }
        if (BuildingJobs.Realm is not { } realm)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }
        if (context.World.Marches.CountOf(context.Player.UserId) >= realm.BaseOperationCount)
        {
            return AnswerContext.Refusal(RefusalCodes.NoFreeMarch);
        }
        var pace = HeroSquadPaceCalculator.MarchPace(purpose, realm, []);
        if (pace <= 0)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }

        return Send(context, new SampleMarch(context.World.NextInstanceId(), context.World.NextInstanceId(), purpose, context.Player.CastleTile, target, targetInstanceId, [], pace, context.Player.UserId) { Loaded = loaded });
    }
}
