/*
 * Hands the request to BuffItems.Use, which checks the lord and the held item before spending it.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

internal sealed class LordBuffStackableUseAnswer : Answer<LordBuffStackableUse>
{
    protected override Packet Reply(LordBuffStackableUse request, AnswerContext context) =>
        BuffItems.Use(context, request.LordInstanceId, request.StackableInstanceId, request.UseQuantity);
}
