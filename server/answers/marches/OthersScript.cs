using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.AbilityCalculators;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Helper;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The world's other players at work around the sample player, each march at the shared pace rule's time: the nearest
/// ally's reinforcement stays at the sample castle for a while and goes home; the nearest ally's cart hands its load to
/// the sample player and goes home; the nearest other player gathers for a while at the free resource site nearest the
/// sample castle and goes home with what it took; the nearest other player's scout looks at the sample castle, which
/// the sample player hears of by mail, and goes home. Allies exist only while the player is in an alliance. The ally's
/// visits may also come by themselves every so often, a reinforcement and a cart by turns, each while none of its kind
/// is out; so may a passer-by, the nearest other player's hunters on their way past the sample castle to a monster
/// beyond it, while the last is no longer on its way, and the allies' rallies (<see cref="AllyRallies"/>).
/// </summary>
internal static class OthersScript
{
    public static readonly TimeSpan ReinforcementStay = TimeSpan.FromHours(1);
    public static readonly TimeSpan GatheringStay = TimeSpan.FromMinutes(30);
    public const long Footmen = 50;
    public const long CartFood = 5_000;
    public const long CartWood = 5_000;
    public const long GathererLoad = 1_000;

    /// <summary>How far beyond the sample castle a passer-by's monster is looked for, at the least, in tiles of line distance.</summary>
    public const int PasserReach = 12;

    public static void SettleDue(AnswerContext context)
    {
        var others = context.World.Others;
        AskVisitDue(context, others);
        AskPasserDue(context, others);
        AllyRallies.LeadDue(context);
        while (others.Asked.TryDequeue(out var purpose))
        {
            Launch(context, purpose);
        }

        // Each step ends a leg and begins a later one or takes the march off the map, so this ends; the bound is a guard.
        for (var steps = 0; steps < 4 * (others.Marches.All.Count + 1); steps++)
        {
            if (others.Marches.EarliestDue(context.UtcNow) is not { } due)
            {
                return;
            }
            Step(context, due, due.LegEnd);
        }
    }

    private static void AskVisitDue(AnswerContext context, ScriptedOthers others)
    {
        if (others.VisitEvery is not { } every || every <= TimeSpan.Zero)
        {
            return;
        }
        others.NextVisit ??= context.UtcNow;
        if (context.UtcNow < others.NextVisit)
        {
            return;
        }
        others.NextVisit = context.UtcNow + every;
        var purpose = others.CartNext ? SchedulePlayPurposeType.Transport : SchedulePlayPurposeType.ReinforcementCastle;
        others.CartNext = !others.CartNext;
        if (others.Marches.All.All(m => m.Purpose != purpose))
        {
            others.Asked.Enqueue(purpose);
        }
    }

    private static void AskPasserDue(AnswerContext context, ScriptedOthers others)
    {
        if (others.PassersByEvery is not { } every || every <= TimeSpan.Zero)
        {
            return;
        }
        others.NextPasser ??= context.UtcNow;
        if (context.UtcNow < others.NextPasser)
        {
            return;
        }
        others.NextPasser = context.UtcNow + every;
        if (others.Passer is not { State: HeroSquadStateType.Moving } passer || !others.Marches.All.Contains(passer))
        {
            others.Passer = LaunchPasser(context);
        }
    }

    // The nearest other player's hunters, sent against the monster squad nearest the point as far beyond the sample
    // castle as the passer's own castle lies before it (at least a few tiles), so that their way passes the castle.
    private static SampleMarch? LaunchPasser(AnswerContext context)
    {
        var home = context.Player.CastleTile;
        if (NearestCastle(context, home, allied: false) is not { } from)
        {
            return null;
        }
        var stretch = (int)Math.Ceiling(PasserReach / Math.Max(1f, Hex.GetLineDistance(from.Hex, home)));
        var beyond = new Hex(home.X + ((home.X - from.Hex.X) * stretch), home.Y + ((home.Y - from.Hex.Y) * stretch));
        var monster = context.World.Map.Sites.OfType<RecordSite<MonsterSquadDataRecord>>()
            .Where(static s => s.Record is { Deleted: false, Cleared: false })
            .MinBy(s => (Hex.GetLineDistance(s.Hex, beyond), s.InstanceId));
        return monster is null ? null : Launch(context, SchedulePlayPurposeType.MonsterBattle, monster);
    }

    private static SampleMarch? Launch(AnswerContext context, SchedulePlayPurposeType purpose, MapSite? chosen = null)
    {
        var home = context.Player.CastleTile;
        var site = chosen ?? purpose switch
        {
            SchedulePlayPurposeType.Harvest => FreeSite(context, home),
            SchedulePlayPurposeType.BossMonsterAMinionBattle => FreeMinion(context, home),
            _ => null,
        };
        var from = NearestCastle(context, home, allied: purpose is SchedulePlayPurposeType.ReinforcementCastle or SchedulePlayPurposeType.Transport);
        if (BuildingJobs.Realm is not { } realm || from is null || (purpose is SchedulePlayPurposeType.Harvest or SchedulePlayPurposeType.BossMonsterAMinionBattle && site is null))
        {
            return null;
        }

        var (to, targetInstanceId) = site is null ? (home, context.Player.CastleId) : (site.Hex, site.InstanceId);
        var cart = purpose == SchedulePlayPurposeType.Transport;
        var scout = purpose == SchedulePlayPurposeType.Scout;
        DivisionTroop[] troops = cart || scout ? [] : [new DivisionTroop { DataKey = MarchBattles.FootmanKey, Count = Footmen }];
        var pace = cart ? HeroSquadPaceCalculator.PaceOf(realm.BaseCartMoveSpeed)
            : scout ? HeroSquadPaceCalculator.MarchPace(purpose, realm, [])
            : HeroSquadPaceCalculator.MarchPace(purpose, realm, [HeroSquadPaceCalculator.DivisionPace(troops, SampleTables.Troop, realm, purpose, new Common([]))]);
        var world = context.World;
        var march = new SampleMarch(world.NextInstanceId(), world.NextInstanceId(), purpose, from.Hex, to, targetInstanceId, troops, pace, from.OwnerUserInstanceId);
        if (cart)
        {
            march.Loaded = [new ResourceContext { ResourceType = ResourceType.Food, Quantity = CartFood }, new ResourceContext { ResourceType = ResourceType.Wood, Quantity = CartWood }];
        }
        var now = context.UtcNow;
        march.Begin(HeroSquadStateType.Moving, from.Hex, to, now, now + march.RouteTime(from.Hex, to), MovingEventType.Start, 0f);
        world.Others.Marches.Add(march);
        if (world.Map.People.FindUser(from.OwnerUserInstanceId) is { } owner)
        {
            context.Changed(owner, owner.InstanceId);
        }
        MarchRecords.Changed(context, march);
        return march;
    }

    private static void Step(AnswerContext context, SampleMarch march, DateTime at)
    {
        switch (march.State)
        {
            case HeroSquadStateType.Moving:
                Arrive(context, march, at);
                break;
            case HeroSquadStateType.Deploying:
                Leave(context, march, at);
                break;
            case HeroSquadStateType.Waiting when march.Rally is not null:
                AllyRallies.SetOut(context, march, at);
                break;
            case HeroSquadStateType.Waiting:
                TurnHome(context, march, at);
                break;
            default:
                context.World.Others.Marches.Remove(march);
                MarchRecords.Changed(context, march, home: true);
                break;
        }
    }

    private static void Arrive(AnswerContext context, SampleMarch march, DateTime at)
    {
        switch (march.Purpose)
        {
            case SchedulePlayPurposeType.Transport:
                foreach (var load in march.Loaded)
                {
                    if (SampleTables.ResourcePoint(load.ResourceType) is { } point)
                    {
                        ItemUse.AddPoint(context, point.Key, load.Quantity);
                    }
                }
                march.Loaded = [];
                TurnHome(context, march, at);
                return;
            case SchedulePlayPurposeType.Scout:
                ScoutReports.WriteScouted(context, march, at);
                TurnHome(context, march, at);
                return;
            case SchedulePlayPurposeType.Harvest when Site(context, march) is { Record.OwnerHeroSquadInstanceId: 0 } site:
                site.Record.OwnerHeroSquadInstanceId = march.InstanceId;
                context.Changed(site.Record, site.InstanceId);
                Stay(context, march, at, GatheringStay);
                return;
            case SchedulePlayPurposeType.Harvest:
                // Someone else took the site on the way: the gatherer goes home empty.
                TurnHome(context, march, at);
                return;
            case SchedulePlayPurposeType.BossMonsterAMinionBattle when Minion(context, march) is { Record.HeroSquadInstanceId: 0 } minion:
                minion.Record.HeroSquadInstanceId = march.InstanceId;
                minion.Record.Destroyed = true;
                context.Changed(minion.Record, minion.InstanceId);
                Stay(context, march, at, GatheringStay);
                return;
            case SchedulePlayPurposeType.BossMonsterAMinionBattle:
                TurnHome(context, march, at);
                return;
            case SchedulePlayPurposeType.RallyCastleBattle:
                AllyRallies.Reach(context, march, at);
                return;
            case SchedulePlayPurposeType.MonsterBattle:
                // The stand-in fights no battle for the others' hunts: the hunters turn home at the monster.
                TurnHome(context, march, at);
                return;
            case SchedulePlayPurposeType.RallyCastleJoin:
                AllyRallies.Await(context, march, at);
                return;
            default:
                Stay(context, march, at, context.World.Others.ReinforcementStay);
                return;
        }
    }

    private static void Leave(AnswerContext context, SampleMarch march, DateTime at)
    {
        if (march.Purpose == SchedulePlayPurposeType.Harvest && Site(context, march) is { } site && site.Record.OwnerHeroSquadInstanceId == march.InstanceId)
        {
            var taken = Math.Min(GathererLoad, site.Record.Quantity);
            site.Record.Quantity -= taken;
            site.Record.OwnerHeroSquadInstanceId = 0;
            context.Changed(site.Record, site.InstanceId);
            if (SampleTables.Treasure(site.Record.DataKey) is { } row)
            {
                march.Loaded = [new ResourceContext { ResourceType = PointHelper.GetResourceType(row.PointDataKey), Quantity = taken }];
            }
        }
        MinionHolders.Release(context, march);
        TurnHome(context, march, at);
    }

    private static void Stay(AnswerContext context, SampleMarch march, DateTime at, TimeSpan stay)
    {
        march.Begin(HeroSquadStateType.Deploying, march.Home, march.Target, at, at + stay, MovingEventType.Deploy, 1f);
        MarchRecords.Changed(context, march);
    }

    private static void TurnHome(AnswerContext context, SampleMarch march, DateTime at)
    {
        march.Begin(HeroSquadStateType.Returning, march.Target, march.Home, at, at + march.RouteTime(march.Target, march.Home), MovingEventType.Start, 0f);
        MarchRecords.Changed(context, march);
    }

    /// <summary>The castle of another player nearest the sample castle, of the player's alliance or of none of it.</summary>
    private static CastleSite? NearestCastle(AnswerContext context, Hex home, bool allied)
    {
        var alliance = context.Player.Alliance.InstanceId;
        if (allied && alliance == 0)
        {
            return null;
        }
        return context.World.Map.Sites.OfType<CastleSite>()
            .Where(s => s.InstanceId != context.Player.CastleId
                && (context.World.Map.People.FindUser(s.OwnerUserInstanceId)?.AllianceInstanceId is var owner && (allied ? owner == alliance : owner != alliance || alliance == 0)))
            .MinBy(s => (Hex.GetLineDistance(s.Hex, home), s.InstanceId));
    }

    /// <summary>The resource site nearest the sample castle that nobody gathers at and that still holds something.</summary>
    private static RecordSite<TreasureDataRecord>? FreeSite(AnswerContext context, Hex home) =>
        context.World.Map.Sites.OfType<RecordSite<TreasureDataRecord>>()
            .Where(s => s.Record is { Deleted: false, Cleared: false, Quantity: > 0, OwnerHeroSquadInstanceId: 0 })
            .MinBy(s => (Hex.GetLineDistance(s.Hex, home), s.InstanceId));

    /// <summary>The standing world boss minion nearest the sample castle that nobody holds.</summary>
    private static RecordSite<BossMonsterAMinionDataRecord>? FreeMinion(AnswerContext context, Hex home) =>
        context.World.Bosses.All.SelectMany(b => context.World.Bosses.MinionsOf(b.InstanceId))
            .Where(static m => m.Record is { Deleted: false, HeroSquadInstanceId: 0 })
            .MinBy(m => (Hex.GetLineDistance(m.Hex, home), m.InstanceId));

    private static RecordSite<BossMonsterAMinionDataRecord>? Minion(AnswerContext context, SampleMarch march) =>
        context.World.Bosses.MinionAt(march.Target) is { } minion && minion.InstanceId == march.TargetInstanceId ? minion : null;

    private static RecordSite<TreasureDataRecord>? Site(AnswerContext context, SampleMarch march) =>
        context.World.Map.Find(MapFamilies.Treasure, march.TargetInstanceId) as RecordSite<TreasureDataRecord> is { Record: { Deleted: false, Cleared: false } } site ? site : null;
}
