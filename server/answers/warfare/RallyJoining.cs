using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A member's march joining a rally of its alliance, checked on the world's records: the rally still gathers and is of
/// the kind asked, its leader is another member of the sender's alliance, the sender has a hall of war and no march in
/// it yet, and the rally has a free place and room for the troops. The march walks to the leader's castle and waits
/// there; the rally names it among its joined marches, for every member to see.
/// </summary>
internal static class RallyJoining
{
    public static Packet Join(AnswerContext context, long rallyInstanceId, RallyType type, SchedulePlayPurposeType purpose, TroopsArgument troops)
    {
        var player = context.Player;
        if (Leaders(context).FirstOrDefault(m => m.Rally?.InstanceId == rallyInstanceId) is not { Rally: { Deleted: false } rally } leader
            || rally.Type != type)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }
        if (rally.UserInstanceId == player.UserId)
        {
            return AnswerContext.Refusal(RefusalCodes.OwnTarget);
        }
        if (player.Alliance.InstanceId == 0 || rally.AllianceInstanceId != player.Alliance.InstanceId
            || context.World.AllianceOf(rally.UserInstanceId) != player.Alliance.InstanceId
            || LeaderCastle(context, rally.UserInstanceId) is not { } leaderCastle)
        {
            return AnswerContext.Refusal(RefusalCodes.NotAllied);
        }
        if (leader.State != HeroSquadStateType.Waiting || rally.ExpiredTime <= context.UtcNow)
        {
            return AnswerContext.Refusal(RefusalCodes.WrongMarchState);
        }
        if (player.Construction.LevelOf(BuildingLevelType.HallOfWar) < 1)
        {
            return AnswerContext.Refusal(RefusalCodes.RequisiteNotMet);
        }
        var joined = Joined(context, rally).ToList();
        if (joined.Any(m => m.OwnerUserInstanceId == player.UserId))
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }
        // The leader's march counts among the marches the rally takes.
        if (joined.Count + 1 >= rally.AssembleSquadCountMax)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyFull);
        }
        var gathered = leader.Troops.Concat(joined.SelectMany(static m => m.Troops)).Sum(static t => (long)t.Count);
        var bringing = (troops.HeroSquadTroops ?? []).Sum(static t => (long)t.TroopCount);
        if (gathered + bringing > rally.AssembleTroopCountMax)
        {
            return AnswerContext.Refusal(RefusalCodes.OverLimit);
        }

        if (MarchDeparture.Start(context, purpose, leader.Home, leaderCastle, troops) is MyGameDataReply { Error: true } refused)
        {
            return refused;
        }

        rally.JoinedHeroSquadInstanceIds = [.. rally.JoinedHeroSquadInstanceIds ?? [], context.World.Marches.All[^1].InstanceId];
        PlayerAlliance.ForMembers(context, rally.AllianceInstanceId, rally, rally.InstanceId);
        return context.ChangedRecords();
    }

    /// <summary>The rally's joined marches out on the map, the seeded players' and the scripted others'.</summary>
    public static IEnumerable<SampleMarch> Joined(AnswerContext context, RallyDataRecord rally) =>
        (rally.JoinedHeroSquadInstanceIds ?? []).Select(id => context.World.Marches.Find(id) ?? context.World.Others.Marches.Find(id)).OfType<SampleMarch>();

    /// <summary>The rally that names the march among its joined ones and still stands; none once it ended or let the march go.</summary>
    public static RallyDataRecord? RallyOf(AnswerContext context, SampleMarch march) =>
        Leaders(context).Select(static m => m.Rally).FirstOrDefault(r => r is { Deleted: false } && (r.JoinedHeroSquadInstanceIds ?? []).Contains(march.InstanceId));

    /// <summary>The march that leads the rally, a seeded player's or a scripted ally's; none once the rally is over.</summary>
    public static SampleMarch? Leader(AnswerContext context, RallyDataRecord rally) => Leaders(context).FirstOrDefault(m => m.Rally == rally);

    /// <summary>When the leader fights at its target: at the end of its march there, which begins when its gathering ends.</summary>
    public static DateTime FightTime(SampleMarch leader) =>
        leader.State == HeroSquadStateType.Waiting ? leader.LegEnd + leader.RouteTime(leader.Home, leader.Target) : leader.LegEnd;

    // The marches leading rallies: the seeded players' and the scripted allies'.
    private static IEnumerable<SampleMarch> Leaders(AnswerContext context) =>
        context.World.Marches.All.Concat(context.World.Others.Marches.All).Where(static m => m.Rally is not null);

    // The castle of the rally's leader: a seeded player's, or a castle of the kingdom's own people.
    private static long? LeaderCastle(AnswerContext context, long userInstanceId) =>
        context.World.SeededPlayer(userInstanceId)?.CastleId
        ?? context.World.Map.Sites.OfType<CastleSite>().FirstOrDefault(site => site.OwnerUserInstanceId == userInstanceId)?.InstanceId;
}
