using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The marches members ready for their places in a world boss party: each goes to the minion of its member's place
/// and waits there; the party's start makes the waiting ones fight, and a member who leaves takes its march home.
/// </summary>
internal static class PartyMarches
{
    /// <summary>The minion whose place the member at <paramref name="place"/> (joining order) holds, or none.</summary>
    public static RecordSite<BossMonsterAMinionDataRecord>? MinionOfPlace(WorldStore world, long bossInstanceId, int place) =>
        world.Bosses.MinionsOf(bossInstanceId).OrderBy(static minion => minion.Record.DataKey).ElementAtOrDefault(place);

    /// <summary>The sender's march readied for the party and not yet started, or none.</summary>
    public static SampleMarch? Of(AnswerContext context, long partyInstanceId) =>
        context.World.Marches.All.FirstOrDefault(m => m.PartyInstanceId == partyInstanceId && m.OwnerUserInstanceId == context.Player.UserId);

    /// <summary>Sends the sender's march to the minion of its place; a refusal of the march is the answer's.</summary>
    public static Packet Send(AnswerContext context, RecordSite<BossMonsterAMinionDataRecord> minion, long partyInstanceId, TroopsArgument troops) =>
        MarchDeparture.Start(context, SchedulePlayPurposeType.BossMonsterAMinionBattle, minion.Hex, minion.InstanceId, troops, partyInstanceId: partyInstanceId);

    /// <summary>A party march at its minion waits for the start while its owner is still a member; otherwise it goes home.</summary>
    public static void Arrive(AnswerContext context, SampleMarch march, DateTime at)
    {
        var member = context.World.Bosses.MembershipOf(march.OwnerUserInstanceId);
        if (member?.PartyInstanceId != march.PartyInstanceId)
        {
            MarchTimeline.TurnHome(context, march, at, TimeSpan.Zero);
            return;
        }

        march.Begin(HeroSquadStateType.Waiting, march.Home, march.Target, at, at + MarchTimeline.OccupationStay, MovingEventType.Waiting, 1f);
        MarchRecords.Changed(context, march);
    }

    /// <summary>
    /// The party starts: every march waiting for it fights its minion now, and those still on their way fight when
    /// they arrive; none waits for the party any more.
    /// </summary>
    public static void Start(AnswerContext context, long partyInstanceId)
    {
        foreach (var march in context.World.Marches.All.Where(m => m.PartyInstanceId == partyInstanceId).ToList())
        {
            march.PartyInstanceId = 0;
            if (march.State == HeroSquadStateType.Waiting)
            {
                MarchTimeline.HoldMinion(OwnerOf(context, march), march, context.UtcNow);
            }
        }
    }

    /// <summary>Members leaving turn their waiting marches home; those on their way turn home when they arrive.</summary>
    public static void Dismiss(AnswerContext context, long partyInstanceId, IEnumerable<PartyMemberDataRecord> leaving)
    {
        var owners = leaving.Select(static member => member.UserInstanceId).ToHashSet();
        foreach (var march in context.World.Marches.All.Where(m => m.PartyInstanceId == partyInstanceId && owners.Contains(m.OwnerUserInstanceId)).ToList())
        {
            if (march.State == HeroSquadStateType.Waiting)
            {
                MarchTimeline.TurnHome(OwnerOf(context, march), march, context.UtcNow, TimeSpan.Zero);
            }
        }
    }

    private static AnswerContext OwnerOf(AnswerContext context, SampleMarch march) =>
        context.For(context.World.SeededPlayer(march.OwnerUserInstanceId) ?? context.Player);
}
