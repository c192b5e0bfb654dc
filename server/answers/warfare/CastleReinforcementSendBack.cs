using Varnis.Data;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The other players' squads reinforcing the sender's castle or on their way to it, the scripted others' and the
/// seeded players', and how the castle's owner sends one home: a stationed squad leaves for home, one still marching
/// turns round where it is; the squad turns as its owner's.
/// </summary>
internal static class CastleReinforcementSendBack
{
    public static IEnumerable<SampleMarch> Reinforcements(AnswerContext context) =>
        context.World.Others.Marches.All.Concat(context.World.Marches.All).Where(m => m.Purpose == SchedulePlayPurposeType.ReinforcementCastle
            && m.OwnerUserInstanceId != context.Player.UserId
            && m.Target == context.Player.CastleTile
            && m.State is HeroSquadStateType.Moving or HeroSquadStateType.Deploying);

    public static SampleMarch? Find(AnswerContext context, long instanceId, HeroSquadStateType state) =>
        Reinforcements(context).FirstOrDefault(m => m.InstanceId == instanceId && m.State == state);

    public static RecordSet SendHome(AnswerContext context, SampleMarch march) => MarchRecords.AsOwner(context, march, owner =>
    {
        if (march.State == HeroSquadStateType.Moving)
        {
            return MarchItems.Recall(owner, march);
        }

        var now = owner.UtcNow;
        march.Begin(HeroSquadStateType.Returning, march.Target, march.Home, now, now + march.RouteTime(march.Target, march.Home), MovingEventType.Start, 0f);
        return MarchRecords.Changed(owner, march);
    });
}
