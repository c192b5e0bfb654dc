using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The castle's owner turns back a squad still on its way to reinforce the castle.</summary>
internal sealed class CastleMovingReinforcementHeroSquadSendBackAnswer : Answer<CastleMovingReinforcementHeroSquadSendBack>
{
    protected override Packet Reply(CastleMovingReinforcementHeroSquadSendBack request, AnswerContext context) =>
        CastleReinforcementSendBack.Find(context, request.HeroSquadInstanceId, HeroSquadStateType.Moving) is { } march
            ? CastleReinforcementSendBack.SendHome(context, march).ToReply()
            : AnswerContext.Refusal(RefusalCodes.WrongMarchState);
}
