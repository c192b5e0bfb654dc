using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The sender's own alliance with its memberships, the players behind them and their castles; refused outside an alliance.</summary>
internal sealed class AllianceMemberInformationAnswer : Answer<AllianceMemberInformation>
{
    protected override Packet Reply(AllianceMemberInformation request, AnswerContext context) =>
        AllianceAllInformationAnswer.RecordsOf(context.Player.Alliance.InstanceId, context, withCastles: true);
}
