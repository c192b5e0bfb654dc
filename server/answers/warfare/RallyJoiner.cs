using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A march joining a rally the sender leads, as the world's records say (never the packet's leader): the rally's
/// record, the joined march named in it, and that march still on its way to the gathering.
/// </summary>
internal static class RallyJoiner
{
    public static MyGameDataReply? Refusal(AnswerContext context, long rallyInstanceId, long marchInstanceId, out RallyDataRecord rally, out SampleMarch joiner)
    {
        rally = null!;
        joiner = null!;
        if (context.World.Marches.All.Select(static m => m.Rally).FirstOrDefault(r => r?.InstanceId == rallyInstanceId) is not { } found
            || found.UserInstanceId != context.Player.UserId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        rally = found;
        if (!(found.JoinedHeroSquadInstanceIds ?? []).Contains(marchInstanceId)
            || (context.World.Others.Marches.Find(marchInstanceId) ?? context.World.Marches.Find(marchInstanceId)) is not { } march)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        joiner = march;
        return march.State == HeroSquadStateType.Moving ? null : AnswerContext.Refusal(RefusalCodes.WrongMarchState);
    }
}
