using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.AbilityCalculators;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Stages a fight near the sample player every so often: the outpost by the sample castle is attacked by footmen of
/// the nearest castle of another owner. The battle is announced as the march leaves, with its impact ahead, so the client plays it
/// from the start; its result comes at impact, and the march turns home once the fight has been shown.
/// </summary>
internal static class StagedBattleScript
{
    private const long Footmen = 40;
    private const double ApproachTiles = 2.5;

    public static void SettleDue(AnswerContext context)
    {
        var staged = context.World.Staged;
        if (staged.Every is { } every && every > TimeSpan.Zero)
        {
            staged.Next ??= context.UtcNow;
            if (context.UtcNow >= staged.Next)
            {
                staged.Next = context.UtcNow + every;
                staged.Asked++;
            }
        }

        for (; staged.Asked > 0; staged.Asked--)
        {
            Launch(context);
        }

        // Most requests find none due: the query (and its closure) is made only when there is one.
        if (staged.Marches.EarliestDue(context.UtcNow) is not null)
        {
            StepEveryDue(context, staged);
        }
    }

    private static void StepEveryDue(AnswerContext context, StagedBattles staged)
    {
        foreach (var march in staged.Marches.All.Where(m => m.LegEnd <= context.UtcNow).ToList())
        {
            Step(context, march);
        }
    }

    /// <summary>The outpost of another player nearest the sample castle, and the castle of another owner nearest it as its attacker.</summary>
    public static (CastleSite Attacker, MapSite Target)? Pair(AnswerContext context)
    {
        var home = context.Player.CastleTile;
        var sites = context.World.Map.Sites;
        if (sites.OfType<RecordSite<OutpostDataRecord>>().Where(s => s.OwnerUserInstanceId != context.Player.UserId).MinBy(s => Hex.GetLineDistance(s.Hex, home)) is not { } target
            || sites.OfType<CastleSite>()
                .Where(s => s.InstanceId != context.Player.CastleId && s.OwnerUserInstanceId != target.OwnerUserInstanceId)
                .MinBy(s => Hex.GetLineDistance(s.Hex, target.Hex)) is not { } attacker)
        {
            return null;
        }

        return (attacker, target);
    }

    private static void Launch(AnswerContext context)
    {
        if (BuildingJobs.Realm is not { } realm || Pair(context) is not var (attacker, defender))
        {
            return;
        }

        DivisionTroop[] troops = [new DivisionTroop { DataKey = MarchBattles.FootmanKey, Count = Footmen }];
        var pace = HeroSquadPaceCalculator.MarchPace(SchedulePlayPurposeType.CastleBattle, realm,
            [HeroSquadPaceCalculator.DivisionPace(troops, SampleTables.Troop, realm, SchedulePlayPurposeType.CastleBattle, new Common([]))]);
        var world = context.World;
        var march = new SampleMarch(world.NextInstanceId(), world.NextInstanceId(), SchedulePlayPurposeType.CastleBattle, attacker.Hex, defender.Hex,
            defender.InstanceId, troops, pace, attacker.OwnerUserInstanceId);
        var now = context.UtcNow;
        var from = Approach(attacker.Hex, defender.Hex);
        var impact = now + march.RouteTime(from, defender.Hex);
        march.Begin(HeroSquadStateType.Moving, from, defender.Hex, now, impact, MovingEventType.Start, 0f);
        march.BattleInstanceId = world.NextInstanceId();
        world.Staged.Marches.Add(march);
        foreach (var user in new[] { attacker.OwnerUserInstanceId, defender.OwnerUserInstanceId })
        {
            if (world.Map.People.FindUser(user) is { } owner)
            {
                context.Changed(owner, owner.InstanceId);
            }
        }

        Announce(context, march, impact, deleted: false);
        MarchRecords.Changed(context, march);
    }

    /// <summary>
    /// Where the march is first seen: on its way, a few tiles short of the target, so that its fight comes within
    /// seconds rather than after the whole walk.
    /// </summary>
    private static Hex Approach(Hex home, Hex target)
    {
        var distance = Hex.GetLineDistance(home, target);
        if (distance <= ApproachTiles)
        {
            return home;
        }

        var share = ApproachTiles / distance;
        return new Hex(target.X + (int)Math.Round((home.X - target.X) * share), target.Y + (int)Math.Round((home.Y - target.Y) * share));
    }

    private static void Step(AnswerContext context, SampleMarch march)
    {
        var at = march.LegEnd;
        if (march.State == HeroSquadStateType.Moving)
        {
            var result = new BattleResultDataRecord
            {
                InstanceId = context.World.NextInstanceId(),
                BattleInstanceId = march.BattleInstanceId,
                BattleType = BattleType.Outpost,
                CreateTime = at,
                DefenseUserInstanceId = context.World.Map.Sites.FirstOrDefault(s => s.InstanceId == march.TargetInstanceId)?.OwnerUserInstanceId ?? 0,
                IsOffenser = true,
                OccurHex = march.Target,
                OffenseUserInstanceId = march.OwnerUserInstanceId,
                Result = BattleResultType.Win,
                UserInstanceId = march.OwnerUserInstanceId,
            };
            BattleResults.Send(context, result, at);
            MarchTimeline.TurnHomeFromFight(context, march, at);
            return;
        }

        Announce(context, march, at, deleted: true);
        context.World.Staged.Marches.Remove(march);
        MarchRecords.Changed(context, march, home: true);
    }

    private static void Announce(AnswerContext context, SampleMarch march, DateTime impact, bool deleted)
    {
        var battle = new BattleDataRecord { InstanceId = march.BattleInstanceId, BattleType = BattleType.Outpost, ImpactTime = impact, TargetHex = march.Target, Deleted = deleted };
        BattleRecords.Changed(context, battle);
    }
}
