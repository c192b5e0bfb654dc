using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The use of a lord skill of the EmergencyReturn kind.</summary>
internal sealed class LordSkillEmergencyReturnUseAnswer : Answer<LordSkillEmergencyReturnUse>
{
    protected override Packet Reply(LordSkillEmergencyReturnUse request, AnswerContext context) =>
        LordSkillUse.Use(context, request.LordSkillInstanceId, LordSkillActionType.EmergencyReturn);
}
