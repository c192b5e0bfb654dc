using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The leader of a rally, as the world's record names him, breaks it up while it still gathers: the rally ends as
/// disbanded and its march is home at once.
/// </summary>
internal sealed class RallyDisbandAnswer : Answer<RallyDisband>
{
    protected override Packet Reply(RallyDisband request, AnswerContext context)
    {
        if (context.World.Marches.All.FirstOrDefault(m => m.Rally?.InstanceId == request.RallyInstanceId) is not { Rally: { } rally } march
            || rally.UserInstanceId != context.Player.UserId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        if (march.State != HeroSquadStateType.Waiting)
        {
            return AnswerContext.Refusal(RefusalCodes.WrongMarchState);
        }

        var records = MarchItems.RallyRecall(context, march);
        rally.EndType = RallyEndType.RallyDisaband;
        return records.ToReply();
    }
}
