using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A page of the kingdom's alliances by power.</summary>
internal sealed class AllianceListByAlliancePowerAnswer : Answer<AllianceListByAlliancePower>
{
    protected override Packet Reply(AllianceListByAlliancePower request, AnswerContext context) =>
        AllianceListPage.Of(AllianceListPage.ByPower(context.World), request.Index);
}
