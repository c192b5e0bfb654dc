using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The R5 gives the alliance a new code with a held code change item.</summary>
internal sealed class AllianceChangeCodeAnswer : Answer<AllianceChangeCode>
{
    protected override Packet Reply(AllianceChangeCode request, AnswerContext context) =>
        request.StackableInstanceId == 0 ? AnswerContext.Refusal(RefusalCodes.NotOwned) : AllianceSettingChange.Recode(context, request.AllianceCode, request.StackableInstanceId);
}
