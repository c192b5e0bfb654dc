using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Helper;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The marches' own course, taken at the first request after its time as the building jobs are: an attack fights at
/// its impact time and turns home once the fight has been shown; a gathering march deploys, fills its load at the
/// site's rate and turns home; a march home gives its troops and its load back and is gone. Each step happens at its
/// own time, so a long silence plays every step in order. An occupying march fights for a tile another player's
/// camp holds before it pitches its own. A rally's leader waits at home until the rally's gathering ends, then
/// marches and fights as an attack does, the marches that joined it fighting beside it and each going home with its
/// own losses; the rally ends with the fight. A scripted other's attack on the sample
/// player's castle fights the troops at home and goes back the same way.
/// </summary>
internal static class MarchTimeline
{
    /// <summary>How long a march holds an occupied tile before it turns home by itself.</summary>
    public static readonly TimeSpan OccupationStay = TimeSpan.FromHours(8);

    public static void SettleDue(AnswerContext context)
    {
        Raids.LaunchAsked(context);
        KingdomBroadcasts.SendDue(context);
        StrongholdPatrols.SettleDue(context);
        var world = context.World;
        // Each step ends a leg and begins a later one or removes the march, so this ends; the bound is a guard.
        for (var steps = 0; steps < 4 * (world.Marches.All.Count + world.Raids.All.Count + 1); steps++)
        {
            // A raid goes first only when its leg ends strictly earlier: on a tie the march, listed first, does.
            var march = world.Marches.EarliestDue(context.UtcNow);
            var raid = world.Raids.EarliestDue(context.UtcNow);
            if ((raid is not null && (march is null || raid.LegEnd < march.LegEnd) ? raid : march) is not { } due)
            {
                return;
            }
            // Each march steps as its player would: its troops and load come home to that player, whoever sent the request.
            if (world.Raids.All.Contains(due))
            {
                StepRaid(context.For(Defender(context, due)), due, due.LegEnd);
            }
            else
            {
                Step(context.For(world.SeededPlayer(due.OwnerUserInstanceId) ?? context.Player), due, due.LegEnd);
            }
        }
    }

    // The seeded player whose castle a raid attacks.
    private static SamplePlayer Defender(AnswerContext context, SampleMarch raid) =>
        context.World.Players.FirstOrDefault(p => p.CastleId == raid.TargetInstanceId) ?? context.Player;

    private static void StepRaid(AnswerContext context, SampleMarch raid, DateTime at)
    {
        if (raid.State == HeroSquadStateType.Moving)
        {
            MarchBattles.DefendSampleCastle(context, raid, at);
            TurnHomeFromFight(context, raid, at);
            return;
        }
        MarchBattles.End(context, raid, raid.LegEnd);
        context.World.Raids.Remove(raid);
        MarchRecords.Changed(context, raid, home: true);
    }

    private static void Step(AnswerContext context, SampleMarch march, DateTime at)
    {
        switch (march.State)
        {
            case HeroSquadStateType.Moving:
                Arrive(context, march, at);
                break;
            case HeroSquadStateType.Deploying when march.Purpose == SchedulePlayPurposeType.AllianceBuildingVisit:
                AllianceBuildingWorks.EndStay(context, march, at);
                break;
            case HeroSquadStateType.Deploying:
                EndGathering(context, march, at);
                break;
            case HeroSquadStateType.Waiting when march.Rally is null:
                AwaitRallyFight(context, march, at);
                break;
            case HeroSquadStateType.Waiting:
                // The rally's gathering is over: its leader sets out for the target.
                march.Begin(HeroSquadStateType.Moving, march.Home, march.Target, at, at + march.RouteTime(march.Home, march.Target), MovingEventType.Start, 0f);
                MarchRecords.Changed(context, march);
                break;
            default:
                ComeHome(context, march);
                break;
        }
    }

    private static void Arrive(AnswerContext context, SampleMarch march, DateTime at)
    {
        // A site another march gathers at already sends the newcomer home.
        if (march.Purpose == SchedulePlayPurposeType.Harvest && SquadWorldTreasureVisitAnswer.Site(context, march.Target) is { Record.OwnerHeroSquadInstanceId: 0 } site
            && Deploy(context, march, site, at))
        {
            return;
        }
        if (march.Purpose == SchedulePlayPurposeType.Occupation)
        {
            Occupy(context, march, at);
            return;
        }
        if (march.Purpose == SchedulePlayPurposeType.BossMonsterAMinionBattle && march.PartyInstanceId != 0)
        {
            PartyMarches.Arrive(context, march, at);
            return;
        }
        if (march.Purpose == SchedulePlayPurposeType.BossMonsterAMinionBattle)
        {
            HoldMinion(context, march, at);
            return;
        }
        if (march.Purpose == SchedulePlayPurposeType.ReinforcementCastle)
        {
            // A reinforcement stays in the ally's castle until it is called home, or its stay is over.
            march.Begin(HeroSquadStateType.Deploying, march.Home, march.Target, at, at + OccupationStay, MovingEventType.Deploy, 1f);
            MarchRecords.Changed(context, march);
            return;
        }
        if (march.Purpose == SchedulePlayPurposeType.AllianceBuildingVisit && AllianceBuildingWorks.BuildingOf(context, march) is { } building)
        {
            // A march stationed in its alliance's building stays until it is called or sent home; a building gone sends it home.
            AllianceBuildingWorks.Station(context, march, building, at);
            return;
        }
        if (march.Purpose is SchedulePlayPurposeType.RallyCastleJoin or SchedulePlayPurposeType.RallyStrongholdJoin
            && RallyJoining.RallyOf(context, march) is { } joined && joined.ExpiredTime > at)
        {
            // A joined march waits at the leader's castle while its rally gathers; a rally gone sends it home.
            march.Begin(HeroSquadStateType.Waiting, march.Home, march.Target, at, joined.ExpiredTime, MovingEventType.Waiting, 1f);
            MarchRecords.Changed(context, march);
            return;
        }
        if (march.Purpose == SchedulePlayPurposeType.Scout)
        {
            ScoutReports.Write(context, march, at);
        }
        if (march.Purpose == SchedulePlayPurposeType.Transport)
        {
            // The cart hands its load to the ally, filling his request of that resource, and comes back empty.
            ResourceRequestFill.Deliver(context, march, at);
            march.Loaded = [];
        }
        // The marches waiting in the leader's rally fight beside it.
        SampleMarch[] joiners = march.Rally is { } gathered ? [.. RallyJoining.Joined(context, gathered).Where(static j => j.State == HeroSquadStateType.Waiting)] : [];
        var fought = march.Purpose switch
        {
            SchedulePlayPurposeType.CastleBattle or SchedulePlayPurposeType.RallyCastleBattle => MarchBattles.AttackCastle(context, march, joiners, at),
            SchedulePlayPurposeType.MonsterBattle => MarchBattles.AttackMonster(context, march, at),
            SchedulePlayPurposeType.RallyStrongholdBattle => MarchBattles.AttackStronghold(context, march, joiners, at),
            SchedulePlayPurposeType.SecretOperationMonsterBattle or SchedulePlayPurposeType.SecretOperationRescueCamp => SecretOperationRules.Arrive(context, march, at)
                && march.Purpose == SchedulePlayPurposeType.SecretOperationMonsterBattle,
            _ => false,
        };
        // A fought battle holds the march at its target until its game has shown the fight.
        var (start, shown) = fought ? (FightShowing.ReturnStart(march, at), TempBalanceData.SquadAfterBattleReturnDelayTime) : (at, TimeSpan.Zero);
        if (march.Rally is { } rally)
        {
            // The rally ends with its fight, or breaks up when its target is gone; its joiners go home with their losses.
            rally.EndType = fought ? RallyEndType.RallyEnd : RallyEndType.TargetLost;
            rally.Deleted = true;
            PlayerAlliance.ForMembers(context, rally.AllianceInstanceId, rally, rally.InstanceId);
            march.Rally = null;
            foreach (var joiner in joiners)
            {
                TurnHome(context.For(context.World.SeededPlayer(joiner.OwnerUserInstanceId) ?? context.Player), joiner, start, shown);
            }
        }
        TurnHome(context, march, start, shown);
    }

    /// <summary>
    /// A joined march's wait is over: while its rally stands, it waits on for the leader's fight, which sends it home;
    /// a rally gone sends it home at once. The wait ends a little after the fight, so the leader always fights first.
    /// </summary>
    private static void AwaitRallyFight(AnswerContext context, SampleMarch march, DateTime at)
    {
        if (RallyJoining.RallyOf(context, march) is { } rally && RallyJoining.Leader(context, rally) is { } leader)
        {
            var fight = RallyJoining.FightTime(leader);
            if (fight >= at)
            {
                march.Begin(HeroSquadStateType.Waiting, march.Home, march.Target, at, fight + TempBalanceData.SquadAfterBattleReturnDelayTime, MovingEventType.Waiting, 1f);
                MarchRecords.Changed(context, march);
                return;
            }
        }
        TurnHome(context, march, at, TimeSpan.Zero);
    }

    /// <summary>
    /// The march holds the tile until it is called home or its stay runs out. A tile it was sent to take from another
    /// player's camp is fought for first, and a lost fight sends it home; a tile that is no longer as it was when the
    /// march left (the camp gone or changed hands, or something standing on a bare tile) sends it home without a fight.
    /// </summary>
    private static void Occupy(AnswerContext context, SampleMarch march, DateTime at)
    {
        var camp = MapTargets.Outpost(context, march.Target);
        var unchanged = march.TargetInstanceId == 0
            ? !MapTargets.On(context, march.Target).Any()
            : camp is not null && camp.InstanceId == march.TargetInstanceId && Camps.Untakeable(context, camp) is null;
        if (!unchanged)
        {
            TurnHome(context, march, at, TimeSpan.Zero);
            return;
        }
        if (camp is not null)
        {
            if (!MarchBattles.AttackCamp(context, march, camp, at))
            {
                TurnHomeFromFight(context, march, at);
                return;
            }
            Camps.Strike(context, camp);
        }
        march.Begin(HeroSquadStateType.Deploying, march.Home, march.Target, at, at + OccupationStay, MovingEventType.Deploy, 1f);
        Camps.Pitch(context, march, at);
        MarchRecords.Changed(context, march);
    }

    /// <summary>A won fight for a world boss minion keeps the march on the minion's place; a lost one, or no minion, sends it home.</summary>
    internal static void HoldMinion(AnswerContext context, SampleMarch march, DateTime at)
    {
        if (MarchBattles.AttackMinion(context, march, at) is not { } won)
        {
            TurnHome(context, march, at, TimeSpan.Zero);
            return;
        }
        if (!won)
        {
            TurnHomeFromFight(context, march, at);
            return;
        }
        march.Begin(HeroSquadStateType.Deploying, march.Home, march.Target, at, at + OccupationStay, MovingEventType.Deploy, 1f);
        MarchRecords.Changed(context, march);
    }

    /// <summary>The march stays at the site for the time the shared rule gives its load; false when it can carry nothing.</summary>
    private static bool Deploy(AnswerContext context, SampleMarch march, RecordSite<TreasureDataRecord> site, DateTime at)
    {
        if (SampleTables.Treasure(site.Record.DataKey) is not { } row)
        {
            return false;
        }
        var quantity = Math.Min(Load(march, row), site.Record.Quantity);
        if (quantity <= 0)
        {
            return false;
        }
        var gathering = new HeroSquadGatheringTimeCalculator();
        gathering.SetTreasureData(row);
        gathering.SetGatheringQuantity(quantity);
        if (!gathering.Do() || gathering.QuantityPerSecond <= 0)
        {
            return false;
        }
        march.Begin(HeroSquadStateType.Deploying, march.Home, march.Target, at, at + gathering.Result, MovingEventType.Deploy, 1f);
        march.Gathering = (gathering.QuantityPerSecond, at);
        site.Record.OwnerHeroSquadInstanceId = march.InstanceId;
        context.Changed(site.Record, site.InstanceId);
        MarchRecords.Changed(context, march);
        return true;
    }

    /// <summary>Takes what the march gathered until <paramref name="at"/> off the site and turns the march home with it.</summary>
    public static void EndGathering(AnswerContext context, SampleMarch march, DateTime at)
    {
        if (march.Gathering is { } gathering && SquadWorldTreasureVisitAnswer.Site(context, march.Target) is { } site
            && SampleTables.Treasure(site.Record.DataKey) is { } row)
        {
            var gathered = (long)(gathering.PerSecond * (at - gathering.Since).TotalSeconds);
            var quantity = Math.Clamp(gathered, 0, Math.Min(Load(march, row), site.Record.Quantity));
            site.Record.Quantity -= quantity;
            site.Record.OwnerHeroSquadInstanceId = 0;
            context.Changed(site.Record, site.InstanceId);
            march.Loaded = [new ResourceContext { ResourceType = PointHelper.GetResourceType(row.PointDataKey), Quantity = quantity }];
            if (march.OwnerUserInstanceId == context.Player.UserId && quantity > 0)
            {
                QuestActions.Count(context, new QuestAction("resourcefieldgathering", quantity, Type: PointHelper.GetResourceType(row.PointDataKey).ToString()));
            }
        }
        march.Gathering = null;
        Camps.Strike(context, march);
        MinionHolders.Release(context, march);
        TurnHome(context, march, at, TimeSpan.Zero);
    }

    /// <summary>
    /// The march turns home from the fight it had at <paramref name="impact"/>: the game holds a returning march at its
    /// target for the return delay from its way's start, so the way starts as late as lets the game show the fight.
    /// </summary>
    internal static void TurnHomeFromFight(AnswerContext context, SampleMarch march, DateTime impact) =>
        TurnHome(context, march, FightShowing.ReturnStart(march, impact), TempBalanceData.SquadAfterBattleReturnDelayTime);

    internal static void TurnHome(AnswerContext context, SampleMarch march, DateTime at, TimeSpan shown)
    {
        march.Begin(HeroSquadStateType.Returning, march.Target, march.Home, at, at + shown + march.RouteTime(march.Target, march.Home), MovingEventType.Start, 0f);
        MarchRecords.Changed(context, march);
    }

    private static void ComeHome(AnswerContext context, SampleMarch march)
    {
        foreach (var troop in march.Troops)
        {
            context.Player.Army.Return(troop.DataKey, troop.Count, troop.WoundedCount);
        }
        foreach (var load in march.Loaded.Where(l => l.Quantity > 0))
        {
            if (SampleTables.ResourcePoint(load.ResourceType) is { } point)
            {
                ItemUse.AddPoint(context, point.Key, load.Quantity);
            }
        }
        MarchBattles.End(context, march, march.LegEnd);
        context.World.Marches.Remove(march);
        MarchRecords.Changed(context, march, home: true);
    }

    /// <summary>What the march can carry of the site's resource, by the shared load rule and the resource's weight.</summary>
    private static long Load(SampleMarch march, TreasureData row)
    {
        var load = new HeroSquadLoadQuantityCalculator();
        foreach (var troop in march.Troops)
        {
            load.AddTroopDataAndQuantity(SampleTables.Troop(troop.DataKey), troop.Count);
        }
        load.SetWeight(Math.Max(1, (int)(SampleTables.Point(row.PointDataKey)?.Weight ?? 1f)));
        return load.Result;
    }
}
