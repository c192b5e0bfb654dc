using Varnis.Data;

namespace Varnis.Client;

/// <summary>What dismantling the gear gives back: the whole cost of making and enhancing it, and its gems.</summary>
public sealed class LordGearDismantleCenter(LordGear owner)
{
    /// <summary>
    /// Material key to amount in order of first appearance: the crafting materials, then every enhancement step
    /// reached so far. Amounts of a repeated key are summed and stop at the largest 32-bit amount.
    /// </summary>
    public Dictionary<long, int> PaybackStackables
    {
        get
        {
            var payback = new Dictionary<long, int>();
            if (owner.LordGearCraftCenter.RecipeData is { } recipe)
            {
                Add(payback, recipe.MaterialKeys, recipe.MaterialAmounts);
            }

            if (owner.Data is { } data && DataManager.Instance?.DataCaches.LordGearEnhanceRecipe.Values is { } steps)
            {
                foreach (var step in steps.Where(step => step.GroupId == data.EnhancedCostGroupId && step.TargetLevel <= owner.Record.EnhancedLevel))
                {
                    Add(payback, step.MaterialKeys, step.MaterialAmounts);
                }
            }

            return payback;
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

    private static void Add(Dictionary<long, int> payback, long[]? keys, int[]? amounts)
    {
        for (var i = 0; i < (keys ?? []).Length; i++)
        {
            var amount = amounts is { } held && i < held.Length ? held[i] : 0;
            payback[keys![i]] = (int)Math.Clamp((long)payback.GetValueOrDefault(keys[i]) + amount, int.MinValue, int.MaxValue);
        }
    }
}
