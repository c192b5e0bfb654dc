using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>An R4 or R5 sets how the alliance takes new members: freely or by permission.</summary>
internal sealed class AllianceChangeRecruitTypeAnswer : Answer<AllianceChangeRecruitType>
{
    protected override Packet Reply(AllianceChangeRecruitType request, AnswerContext context)
    {
        var (alliance, refusal) = AllianceSettingChange.Sender(context, AllianceMemberGrade.R4);
        if (alliance is null)
        {
            return refusal!;
        }
        if (!Enum.IsDefined(request.AllianceRecruitType))
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        alliance.RecruitType = request.AllianceRecruitType;
        return AllianceSettingChange.Changed(context, alliance);
    }
}
