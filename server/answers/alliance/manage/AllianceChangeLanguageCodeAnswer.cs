using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>An R4 or R5 sets the alliance's language, as the client names it ("all" for every language).</summary>
internal sealed class AllianceChangeLanguageCodeAnswer : Answer<AllianceChangeLanguageCode>
{
    public const int MaxLength = 32;

    protected override Packet Reply(AllianceChangeLanguageCode request, AnswerContext context)
    {
        var (alliance, refusal) = AllianceSettingChange.Sender(context, AllianceMemberGrade.R4);
        if (alliance is null)
        {
            return refusal!;
        }
        if (string.IsNullOrWhiteSpace(request.LanguageCode) || request.LanguageCode.Length > MaxLength)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        alliance.LanguageCode = request.LanguageCode;
        return AllianceSettingChange.Changed(context, alliance);
    }
}
