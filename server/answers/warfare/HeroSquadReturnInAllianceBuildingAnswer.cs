using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Calls the player's own march home from the alliance building it is stationed in, keeping what it raised of the
/// building; it walks the whole way back.
/// </summary>
internal sealed class HeroSquadReturnInAllianceBuildingAnswer : Answer<HeroSquadReturnInAllianceBuilding>
{
    protected override Packet Reply(HeroSquadReturnInAllianceBuilding request, AnswerContext context)
    {
        if (context.World.Marches.Find(request.HeroSquadInstanceId) is not { } march || march.OwnerUserInstanceId != context.Player.UserId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        if (march.Purpose != SchedulePlayPurposeType.AllianceBuildingVisit || march.State != HeroSquadStateType.Deploying
            || AllianceBuildingWorks.BuildingOf(context, march)?.InstanceId != request.AllianceBuildingInstanceId)
        {
            return AnswerContext.Refusal(RefusalCodes.WrongMarchState);
        }

        AllianceBuildingWorks.Settle(context, march, context.UtcNow);
        MarchTimeline.TurnHome(context, march, context.UtcNow, TimeSpan.Zero);
        return context.ChangedRecords();
    }
}
