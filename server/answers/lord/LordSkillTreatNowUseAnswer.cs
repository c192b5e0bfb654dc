using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The use of a lord skill of the TreatNow kind.</summary>
internal sealed class LordSkillTreatNowUseAnswer : Answer<LordSkillTreatNowUse>
{
    protected override Packet Reply(LordSkillTreatNowUse request, AnswerContext context) =>
        LordSkillUse.Use(context, request.LordSkillInstanceId, LordSkillActionType.TreatNow);
}
