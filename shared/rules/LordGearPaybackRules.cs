using Varnis.Data;

namespace Varnis.Shared;

/// <summary>
/// The enhancement step that leads on from a level, and what dismantling a piece gives back, judged alike by the
/// client that shows them and by the server that pays them.
/// </summary>
public static class LordGearPaybackRules
{
    /// <summary>The first step of the cost group that reaches <paramref name="level"/> + 1; none at the top or over a gap.</summary>
    public static LordGearEnhanceRecipeData? NextStep(IEnumerable<LordGearEnhanceRecipeData> steps, long groupId, int level) =>
        steps.FirstOrDefault(step => step.GroupId == groupId && step.TargetLevel == level + 1);

    /// <summary>
    /// Material key to amount, in order of first appearance: the crafting recipe's materials (none when no recipe
    /// makes the piece), then those of every step of the cost group up to the piece's level, in table order. Amounts of
    /// a repeated key are summed and stop at the largest 32-bit amount.
    /// </summary>
    public static Dictionary<long, int> Payback(LordGearRecipeData? recipe, IEnumerable<LordGearEnhanceRecipeData> steps, long groupId, int level)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var payback = new Dictionary<long, int>();
        if (recipe is not null)
        {
            Add(payback, recipe.MaterialKeys, recipe.MaterialAmounts);
        }

        foreach (var step in steps.Where(step => step.GroupId == groupId && step.TargetLevel <= level))
        {
            Add(payback, step.MaterialKeys, step.MaterialAmounts);
        }

        return payback;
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
