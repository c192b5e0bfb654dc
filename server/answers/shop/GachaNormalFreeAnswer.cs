/*
 * Makes one free draw from module 1, refused when no free turn is left.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

internal sealed class GachaNormalFreeAnswer : Answer<GachaNormalFree>
{
    protected override Packet Reply(GachaNormalFree request, AnswerContext context) => GachaDraws.Draw(context, moduleKey: 1, free: true);
}
