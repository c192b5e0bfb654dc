/*
 * Spends one held item as a castle shield, leaving the checks and changes to CastleProtection.Use.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

internal sealed class CastleShieldAnswer : Answer<CastleShield>
{
    protected override Packet Reply(CastleShield request, AnswerContext context) =>
        CastleProtection.Use(context, request.StackableInstanceId, StackableEffecType.ShieldCastle);
}
