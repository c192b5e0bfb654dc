using Varnis.Data;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The other players' squads reinforcing the sample player's castle or on their way to it, and how the castle's
/// owner sends one home: a stationed squad leaves for home, one still marching turns round where it is.
/// </summary>
internal static class CastleReinforcementSendBack
{
    public static IEnumerable<SampleMarch> Reinforcements(AnswerContext context) =>
        context.World.Others.Marches.All.Where(m => m.Purpose == SchedulePlayPurposeType.ReinforcementCastle
            && m.Target == context.Player.CastleTile
            && m.State is HeroSquadStateType.Moving or HeroSquadStateType.Deploying);

    public static SampleMarch? Find(AnswerContext context, long instanceId, HeroSquadStateType state) =>
        Reinforcements(context).FirstOrDefault(m => m.InstanceId == instanceId && m.State == state);

    public static RecordSet SendHome(AnswerContext context, SampleMarch march)
    {
        if (march.State == HeroSquadStateType.Moving)
        {
            return MarchItems.Recall(context, march);
        }

        var now = context.UtcNow;
        march.Begin(HeroSquadStateType.Returning, march.Target, march.Home, now, now + march.RouteTime(march.Target, march.Home), MovingEventType.Start, 0f);
        return MarchRecords.Changed(context, march);
    }
}
