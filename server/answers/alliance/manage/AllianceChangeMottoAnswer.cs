using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>An R4 or R5 replaces the alliance's motto, of at most 300 characters, kept without control characters and direction marks.</summary>
internal sealed class AllianceChangeMottoAnswer : Answer<AllianceChangeMotto>
{
    protected override Packet Reply(AllianceChangeMotto request, AnswerContext context)
    {
        var (alliance, refusal) = AllianceSettingChange.Sender(context, AllianceMemberGrade.R4);
        if (alliance is null)
        {
            return refusal!;
        }
        if ((request.Motto ?? string.Empty).Length > AllianceNameRules.MottoMaxLength)
        {
            return AnswerContext.Refusal("InvalidAllianceMotto");
        }

        alliance.Motto = TypedText.Clean(request.Motto, lines: true);
        return AllianceSettingChange.Changed(context, alliance);
    }
}
