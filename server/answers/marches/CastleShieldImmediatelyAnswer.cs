/*
 * Buys a castle shield by its table key and raises it at once through CastleProtection.BuyAndUse,
 * bypassing the bag.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

internal sealed class CastleShieldImmediatelyAnswer : Answer<CastleShieldImmediately>
{
    protected override Packet Reply(CastleShieldImmediately request, AnswerContext context) =>
        CastleProtection.BuyAndUse(context, request.StackableDataKey, StackableEffecType.ShieldCastle);
}
