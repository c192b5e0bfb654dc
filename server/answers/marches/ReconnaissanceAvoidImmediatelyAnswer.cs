/*
 * Passes a stackable's data key, not the id of a held stack, to CastleProtection.BuyAndUse with
 * the PreventScout effect.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

internal sealed class ReconnaissanceAvoidImmediatelyAnswer : Answer<ReconnaissanceAvoidImmediately>
{
    protected override Packet Reply(ReconnaissanceAvoidImmediately request, AnswerContext context) =>
        CastleProtection.BuyAndUse(context, request.StackableDataKey, StackableEffecType.PreventScout);
}
