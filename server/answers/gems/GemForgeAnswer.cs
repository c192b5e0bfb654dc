/*
 * Crafts a gem from a recipe the player holds: the recipe's row gives a type and tier, which
 * select the level-0 gem row that sets both the material cost and the key of the gem made.
 */
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>Crafting a loose level-0 gem of one of the player's recipes, for the level-0 row's gem material.</summary>
internal sealed class GemForgeAnswer : Answer<GemForge>
{
    protected override Packet Reply(GemForge request, AnswerContext context)
    {
        var state = context.Player.GearState;
        if (state.FindGemRecipe(request.GemRecipeInstanceId) is not { } recipe)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        // Both lookups share one refusal, since without either row there is no cost to charge and
        // no gem key to make.
        if (GearTables.GemRecipe(recipe.Key) is not { } row || GemLadderRules.Find(GearTables.Gems, row.Type, row.Tier, 0) is not { } first)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        if (context.Player.ItemHoldings.QuantityOf(first.GemNeedStackableDataKey) < first.GemNeedStackableQuantity)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughItems);
        }

        // A cost of 0 passes the holdings check even with nothing held, and then no item change is
        // made.
        if (first.GemNeedStackableQuantity > 0)
        {
            ItemUse.AddItem(context, first.GemNeedStackableDataKey, -first.GemNeedStackableQuantity);
        }
        var gem = state.MakeGem(first.Key);
        context.Changed(gem, gem.InstanceId);
        return context.ChangedRecords();
    }
}
