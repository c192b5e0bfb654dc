using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The R5 renames the alliance with a held name change item.</summary>
internal sealed class AllianceChangeNameAnswer : Answer<AllianceChangeName>
{
    protected override Packet Reply(AllianceChangeName request, AnswerContext context) =>
        request.StackableInstanceId == 0 ? AnswerContext.Refusal(RefusalCodes.NotOwned) : AllianceSettingChange.Rename(context, request.AllianceName, request.StackableInstanceId);
}
