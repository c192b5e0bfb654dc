/*
 * Looks the march up among the player's own, requires it to be deployed, then ends its gathering
 * as of now and replies with the changed march records.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Calls a gathering march home at once with what it has gathered so far.</summary>
internal sealed class HeroSquadInGatheringWithdrawAnswer : Answer<HeroSquadInGatheringWithdraw>
{
    protected override Packet Reply(HeroSquadInGatheringWithdraw request, AnswerContext context)
    {
        if (context.World.Marches.OwnedBy(context.Player.UserId, request.SquadInstanceId) is not { } march)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (march.State != HeroSquadStateType.Deploying)
        {
            return AnswerContext.Refusal(RefusalCodes.WrongMarchState);
        }
        // The gathering must end first, so that the records built next show the march as it is
        // afterwards.
        MarchTimeline.EndGathering(context, march, context.UtcNow);
        return MarchRecords.Changed(context, march).ToReply();
    }
}
