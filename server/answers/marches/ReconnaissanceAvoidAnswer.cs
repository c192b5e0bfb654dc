/*
 * Passes the stack named by its instance id to CastleProtection.Use with the PreventScout effect
 * and returns that reply.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

internal sealed class ReconnaissanceAvoidAnswer : Answer<ReconnaissanceAvoid>
{
    protected override Packet Reply(ReconnaissanceAvoid request, AnswerContext context) =>
        CastleProtection.Use(context, request.StackableInstanceId, StackableEffecType.PreventScout);
}
