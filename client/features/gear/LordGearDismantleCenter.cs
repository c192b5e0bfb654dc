using Core;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>What dismantling the gear gives back: the whole cost of making and enhancing it, and its gems.</summary>
public sealed class LordGearDismantleCenter(LordGear owner, Logging logger)
{
    private bool _noRecipeNoted;

    /// <summary>
    /// Material key to amount in order of first appearance: the crafting materials, then every enhancement step
    /// reached so far. Amounts of a repeated key are summed and stop at the largest 32-bit amount. A piece no recipe
    /// makes gives back its enhancement materials only (noted once).
    /// </summary>
    public Dictionary<long, int> PaybackStackables
    {
        get
        {
            var tables = DataManager.Required.DataCaches;
            if (owner.Data is not { } data)
            {
                return [];
            }

            var recipe = owner.LordGearCraftCenter.RecipeData;
            if (recipe is null && !_noRecipeNoted)
            {
                _noRecipeNoted = true;
                logger.WriteWarningLine("NO RECIPE MAKES LORD GEAR {0}.", data.Key);
            }

            return LordGearPaybackRules.Payback(recipe, tables.LordGearEnhanceRecipe.Values, data.EnhancedCostGroupId, owner.Record.EnhancedLevel);
        }
    }

    /// <summary>Gem data key to the number of such gems fitted in the gear.</summary>
    public Dictionary<long, int> PaybackGems
    {
        get
        {
            var payback = new Dictionary<long, int>();
            foreach (var gem in owner.LordGearGemCenter.Gems)
            {
                if (gem.Data is { } data)
                {
                    payback[data.Key] = payback.GetValueOrDefault(data.Key) + 1;
                }
            }

            return payback;
        }
    }
}
