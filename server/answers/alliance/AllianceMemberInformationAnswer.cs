using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The sender's own alliance with its memberships and the players behind them; refused outside an alliance.</summary>
internal sealed class AllianceMemberInformationAnswer : Answer<AllianceMemberInformation>
{
    protected override Packet Reply(AllianceMemberInformation request, AnswerContext context) =>
        AllianceAllInformationAnswer.RecordsOf(context.Player.Alliance.InstanceId, context);
}
