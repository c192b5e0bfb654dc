using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The use of a lord skill of the GatheringNow kind.</summary>
internal sealed class LordSkillGatheringNowUseAnswer : Answer<LordSkillGatheringNowUse>
{
    protected override Packet Reply(LordSkillGatheringNowUse request, AnswerContext context) =>
        LordSkillUse.Use(context, request.LordSkillInstanceId, LordSkillActionType.GatheringNow);
}
