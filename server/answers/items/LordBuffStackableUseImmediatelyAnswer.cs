/*
 * Hands the request to BuffItems.BuyAndUse, which takes gold and starts the buff without touching
 * the bag.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

internal sealed class LordBuffStackableUseImmediatelyAnswer : Answer<LordBuffStackableUseImmediately>
{
    protected override Packet Reply(LordBuffStackableUseImmediately request, AnswerContext context) =>
        BuffItems.BuyAndUse(context, request.LordInstanceId, request.StackableDataKey, request.UseQuantity);
}
