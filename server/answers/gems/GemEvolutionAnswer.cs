using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>Raising one of the player's gems to the next row of its ladder for that row's gem material; the gem keeps its id and slot.</summary>
internal sealed class GemEvolutionAnswer : Answer<GemEvolution>
{
    protected override Packet Reply(GemEvolution request, AnswerContext context)
    {
        if (context.Player.GearState.FindGem(request.GemInstanceId) is not { } gem || GearTables.Gem(gem.DataKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (GemLadderRules.Next(GearTables.Gems, row) is not { } next)
        {
            return AnswerContext.Refusal(RefusalCodes.MaxLevel);
        }
        if (context.Player.ItemHoldings.QuantityOf(next.GemNeedStackableDataKey) < next.GemNeedStackableQuantity)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughItems);
        }

        if (next.GemNeedStackableQuantity > 0)
        {
            ItemUse.AddItem(context, next.GemNeedStackableDataKey, -next.GemNeedStackableQuantity);
        }
        gem.DataKey = next.Key;
        context.Changed(SampleGear.Copy(gem), gem.InstanceId);
        return context.ChangedRecords();
    }
}
