/*
 * Makes a paid draw from module 4, paying the module's price once for all pieces.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

internal sealed class GachaPremiumTenTimesAnswer : Answer<GachaPremiumTenTimes>
{
    protected override Packet Reply(GachaPremiumTenTimes request, AnswerContext context) => GachaDraws.Draw(context, moduleKey: 4, free: false);
}
