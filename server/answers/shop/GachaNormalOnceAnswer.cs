/*
 * Makes one paid draw from module 1, refused when too few tickets are held.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

internal sealed class GachaNormalOnceAnswer : Answer<GachaNormalOnce>
{
    protected override Packet Reply(GachaNormalOnce request, AnswerContext context) => GachaDraws.Draw(context, moduleKey: 1, free: false);
}
