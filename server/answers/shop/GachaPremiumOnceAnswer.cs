/*
 * Makes a paid draw from module 3, leaving the free draw's time as it was.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

internal sealed class GachaPremiumOnceAnswer : Answer<GachaPremiumOnce>
{
    protected override Packet Reply(GachaPremiumOnce request, AnswerContext context) => GachaDraws.Draw(context, moduleKey: 3, free: false);
}
