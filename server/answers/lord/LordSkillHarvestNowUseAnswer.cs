using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The use of a lord skill of the HarvestNow kind.</summary>
internal sealed class LordSkillHarvestNowUseAnswer : Answer<LordSkillHarvestNowUse>
{
    protected override Packet Reply(LordSkillHarvestNowUse request, AnswerContext context) =>
        LordSkillUse.Use(context, request.LordSkillInstanceId, LordSkillActionType.HarvestNow);
}
