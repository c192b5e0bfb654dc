using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// An officer (R4 or R5) sends home a march stationed in a building of his alliance when he ranks above its owner.
/// Grades and the building come from the world's records, never from the packet; the march turns home as its owner's.
/// </summary>
internal sealed class AllianceBuildingHeroSquadSendBackAnswer : Answer<AllianceBuildingHeroSquadSendBack>
{
    protected override Packet Reply(AllianceBuildingHeroSquadSendBack request, AnswerContext context)
    {
        if (PlayerAlliance.Sender(context) is not { AllianceMemberGrade: >= AllianceMemberGrade.R4 } sender)
        {
            return AnswerContext.Refusal(RefusalCodes.NoRight);
        }

        var march = context.World.Others.Marches.Find(request.HeroSquadInstanceId) ?? context.World.Marches.Find(request.HeroSquadInstanceId);
        var building = context.World.AllianceBuildings.Of(sender.AllianceInstanceId).FirstOrDefault(b => b.InstanceId == request.AllianceBuildingInstanceId);
        if (march is null || building is null || march.Target != building.Hex || march.State != HeroSquadStateType.Deploying)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        if (context.World.AllianceMembers.Find(march.OwnerUserInstanceId) is not { } owner
            || owner.AllianceInstanceId != sender.AllianceInstanceId || owner.AllianceMemberGrade >= sender.AllianceMemberGrade)
        {
            return AnswerContext.Refusal(RefusalCodes.NoRight);
        }

        // The march turns as its owner's: its owner's clients are told, the heroes it names are the owner's (the sender's
        // heroes are numbered alike), and what it raised of the building is kept.
        MarchRecords.AsOwner(context, march, owner =>
        {
            AllianceBuildingWorks.Settle(owner, march, owner.UtcNow);
            MarchTimeline.TurnHome(owner, march, owner.UtcNow, TimeSpan.Zero);
            return new RecordSet();
        });
        return context.ChangedRecords();
    }
}
