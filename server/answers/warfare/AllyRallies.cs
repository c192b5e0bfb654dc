using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.AbilityCalculators;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The rallies the sample player's allies lead by themselves: whenever none stands, the nearest castle of the
/// player's alliance leads one on the nearest castle outside it that no shield covers, gathering for the time the
/// world was given, and the next nearest ally's march comes to join it, arriving by the middle of the gathering. The
/// leader waits at home while the rally
/// gathers, then marches; at the target the rally ends (the stand-in fights no battle for it) and every march in it
/// turns home, a seeded player's joiner too. A joiner arriving while the rally gathers waits at the leader's castle
/// until the leader has reached the target.
/// </summary>
internal static class AllyRallies
{
    public const long Footmen = 50;

    private static readonly IAbilityCalculator NoBonuses = new Common([]);

    /// <summary>Leads a new rally when the world asks for them and none of its allies' stands.</summary>
    public static void LeadDue(AnswerContext context)
    {
        var others = context.World.Others;
        if (others.RallyGathering is not { } gathering || gathering <= TimeSpan.Zero || others.Marches.All.Any(static m => m.Rally is { Deleted: false }))
        {
            return;
        }

        var player = context.Player;
        var alliance = player.Alliance.InstanceId;
        var castles = context.World.Map.Sites.OfType<CastleSite>().OrderBy(site => (Hex.GetLineDistance(site.Hex, player.CastleTile), site.InstanceId)).ToList();
        var allies = castles.Where(site => alliance != 0 && context.World.AllianceOf(site.OwnerUserInstanceId) == alliance).Take(2).ToList();
        var target = castles.FirstOrDefault(site => context.World.AllianceOf(site.OwnerUserInstanceId) != alliance && site.Record.ShieldExpireTime <= context.UtcNow);
        if (allies.Count == 0 || target is null || BuildingJobs.Realm is not { } realm)
        {
            return;
        }

        var leaderCastle = allies[0];
        var rally = new RallyDataRecord
        {
            AllianceInstanceId = alliance,
            AssembleSquadCountMax = RallyStart.SquadCountMax,
            AssembleTroopCountMax = SampleTables.HallOfWar(1)?.AssembleTroopCountMax ?? 0,
            ExpiredTime = context.UtcNow + gathering,
            InstanceId = context.World.NextInstanceId(),
            JoinedHeroSquadInstanceIds = [],
            StartTime = context.UtcNow,
            TargetDataKey = target.Record.DataKey,
            TargetHex = target.Hex,
            TargetInstanceId = target.OwnerUserInstanceId,
            Type = RallyType.UserAttack,
            UserInstanceId = leaderCastle.OwnerUserInstanceId,
        };
        var leader = March(context, realm, SchedulePlayPurposeType.RallyCastleBattle, leaderCastle, target.Hex, target.InstanceId);
        leader.Rally = rally;
        rally.HeroSquadInstanceId = leader.InstanceId;
        leader.Begin(HeroSquadStateType.Waiting, leader.Home, leader.Target, context.UtcNow, rally.ExpiredTime, MovingEventType.Start, 0f);
        others.Marches.Add(leader);
        MarchRecords.Changed(context, leader);
        if (allies.Count > 1)
        {
            var joiner = March(context, realm, SchedulePlayPurposeType.RallyCastleJoin, allies[1], leaderCastle.Hex, leaderCastle.InstanceId);
            var (start, arrival) = JoinerLeg(context.UtcNow, gathering, joiner.RouteTime(joiner.Home, joiner.Target));
            joiner.Begin(HeroSquadStateType.Moving, joiner.Home, joiner.Target, start, arrival, MovingEventType.Start, 0f);
            rally.JoinedHeroSquadInstanceIds = [joiner.InstanceId];
            others.Marches.Add(joiner);
            MarchRecords.Changed(context, joiner);
            PlayerAlliance.ForMembers(context, alliance, rally, rally.InstanceId);
        }
    }

    /// <summary>
    /// When the joining ally's march set out and arrives: at once and after its route, when that brings it in by the
    /// middle of the gathering; otherwise it is already on its way, so as to arrive then. The allies live far apart,
    /// and a march that came after the rally had left would show the player nothing of joining.
    /// </summary>
    public static (DateTime Start, DateTime Arrival) JoinerLeg(DateTime now, TimeSpan gathering, TimeSpan route)
    {
        var latest = now + (gathering / 2);
        return now + route <= latest ? (now, now + route) : (latest - route, latest);
    }

    /// <summary>The leader's wait is over: it sets out for the target.</summary>
    public static void SetOut(AnswerContext context, SampleMarch leader, DateTime at)
    {
        leader.Begin(HeroSquadStateType.Moving, leader.Home, leader.Target, at, at + leader.RouteTime(leader.Home, leader.Target), MovingEventType.Start, 0f);
        MarchRecords.Changed(context, leader);
    }

    /// <summary>The leader has reached the target: the rally ends and every march in it turns home.</summary>
    public static void Reach(AnswerContext context, SampleMarch leader, DateTime at)
    {
        if (leader.Rally is { } rally)
        {
            rally.EndType = RallyEndType.RallyEnd;
            rally.Deleted = true;
            PlayerAlliance.ForMembers(context, rally.AllianceInstanceId, rally, rally.InstanceId);
            foreach (var joiner in RallyJoining.Joined(context, rally).ToList())
            {
                var owner = context.World.SeededPlayer(joiner.OwnerUserInstanceId);
                MarchTimeline.TurnHome(owner is null ? context : context.For(owner), joiner, at, TimeSpan.Zero);
            }

            leader.Rally = null;
        }

        MarchTimeline.TurnHome(context, leader, at, TimeSpan.Zero);
    }

    /// <summary>A joiner of an ally's rally at the leader's castle waits there for the leader's arrival at the target; a rally gone sends it home.</summary>
    public static void Await(AnswerContext context, SampleMarch joiner, DateTime at)
    {
        if (RallyJoining.RallyOf(context, joiner) is { } rally && RallyJoining.Leader(context, rally) is { } leader && RallyJoining.FightTime(leader) is var fight && fight > at)
        {
            joiner.Begin(HeroSquadStateType.Waiting, joiner.Home, joiner.Target, at, fight, MovingEventType.Waiting, 1f);
            MarchRecords.Changed(context, joiner);
            return;
        }

        MarchTimeline.TurnHome(context, joiner, at, TimeSpan.Zero);
    }

    private static SampleMarch March(AnswerContext context, RealmData realm, SchedulePlayPurposeType purpose, CastleSite from, Hex to, long targetInstanceId)
    {
        DivisionTroop[] troops = [new DivisionTroop { DataKey = MarchBattles.FootmanKey, Count = Footmen }];
        var pace = HeroSquadPaceCalculator.MarchPace(purpose, realm, [HeroSquadPaceCalculator.DivisionPace(troops, SampleTables.Troop, realm, purpose, NoBonuses)]);
        return new SampleMarch(context.World.NextInstanceId(), context.World.NextInstanceId(), purpose, from.Hex, to, targetInstanceId, troops, pace, from.OwnerUserInstanceId);
    }
}
