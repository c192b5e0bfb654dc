using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The R5 renames the alliance for the gold of the name change item's row.</summary>
internal sealed class AllianceChangeNameImmediatelyAnswer : Answer<AllianceChangeNameImmediately>
{
    protected override Packet Reply(AllianceChangeNameImmediately request, AnswerContext context) => AllianceSettingChange.Rename(context, request.AllianceName, 0);
}
