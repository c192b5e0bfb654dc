using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The castle's owner sends every reinforcing squad home, stationed or still on its way; with none there, nothing changes.</summary>
internal sealed class CastleAllReinforcementHeroSquadSendBackAnswer : Answer<CastleAllReinforcementHeroSquadSendBack>
{
    protected override Packet Reply(CastleAllReinforcementHeroSquadSendBack request, AnswerContext context)
    {
        var marches = CastleReinforcementSendBack.Reinforcements(context).ToList();
        if (marches.Count == 0)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        foreach (var march in marches)
        {
            CastleReinforcementSendBack.SendHome(context, march);
        }

        return context.ChangedRecords();
    }
}
