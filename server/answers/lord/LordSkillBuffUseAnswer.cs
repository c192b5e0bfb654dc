using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The use of a lord skill of the AttachBuff kind.</summary>
internal sealed class LordSkillBuffUseAnswer : Answer<LordSkillBuffUse>
{
    protected override Packet Reply(LordSkillBuffUse request, AnswerContext context) =>
        LordSkillUse.Use(context, request.LordSkillInstanceId, LordSkillActionType.AttachBuff);
}
