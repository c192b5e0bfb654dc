/*
 * Makes a free draw from module 3, the same module the paid single uses.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

internal sealed class GachaPremiumFreeAnswer : Answer<GachaPremiumFree>
{
    protected override Packet Reply(GachaPremiumFree request, AnswerContext context) => GachaDraws.Draw(context, moduleKey: 3, free: true);
}
