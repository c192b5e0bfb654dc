/*
 * Finds the requested squad among the castle's reinforcements and has CastleReinforcementSendBack
 * start its walk home, replying with the changed records.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The castle's owner sends home a squad stationed in it as reinforcement.</summary>
internal sealed class CastleDeployingReinforcementHeroSquadSendBackAnswer : Answer<CastleDeployingReinforcementHeroSquadSendBack>
{
    /// <summary>
    /// Find matches only Deploying squads, so one still Moving gets WrongMarchState, as does an
    /// unknown id.
    /// </summary>
    protected override Packet Reply(CastleDeployingReinforcementHeroSquadSendBack request, AnswerContext context) =>
        CastleReinforcementSendBack.Find(context, request.HeroSquadInstanceId, HeroSquadStateType.Deploying) is { } march
            ? CastleReinforcementSendBack.SendHome(context, march).ToReply()
            : AnswerContext.Refusal(RefusalCodes.WrongMarchState);
}
