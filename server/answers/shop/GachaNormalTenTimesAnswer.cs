/*
 * Makes a paid draw from module 2, whose type in the table sets the count.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

internal sealed class GachaNormalTenTimesAnswer : Answer<GachaNormalTenTimes>
{
    protected override Packet Reply(GachaNormalTenTimes request, AnswerContext context) => GachaDraws.Draw(context, moduleKey: 2, free: false);
}
