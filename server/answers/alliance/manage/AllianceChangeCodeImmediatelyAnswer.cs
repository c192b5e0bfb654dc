using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The R5 gives the alliance a new code for the gold of the code change item's row.</summary>
internal sealed class AllianceChangeCodeImmediatelyAnswer : Answer<AllianceChangeCodeImmediately>
{
    protected override Packet Reply(AllianceChangeCodeImmediately request, AnswerContext context) => AllianceSettingChange.Recode(context, request.AllianceCode, 0);
}
