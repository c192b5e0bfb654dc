/*
 * Finds the march among the player's own, checks that it is holding a tile, and ends its stay
 * through MarchTimeline.EndGathering.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Calls home one of the player's marches that holds a tile; its camp there is struck.</summary>
internal sealed class SquadWorldUndeployStartAnswer : Answer<SquadWorldUndeployStart>
{
    protected override Packet Reply(SquadWorldUndeployStart request, AnswerContext context)
    {
        if (context.World.Marches.OwnedBy(context.Player.UserId, request.HeroSquadInstanceId) is not { } march)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        // Both must match: a march still on its way to occupy, or one deployed for another
        // purpose, is refused.
        if (march.State != HeroSquadStateType.Deploying || march.Purpose != SchedulePlayPurposeType.Occupation)
        {
            return AnswerContext.Refusal(RefusalCodes.WrongMarchState);
        }
        MarchTimeline.EndGathering(context, march, context.UtcNow);
        return context.ChangedRecords();
    }
}
