using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>The gear's next enhancement step and whether its materials are at hand.</summary>
public sealed class LordGearEnhanceCenter(LordGear owner)
{
    /// <summary>The cost row that reaches the next level; none at the top or over a gap in the table.</summary>
    public LordGearEnhanceRecipeData? RecipeData => owner.Data is { } data
        && DataManager.Required.DataCaches.LordGearEnhanceRecipe.Values is { } steps
        ? LordGearPaybackRules.NextStep(steps, data.EnhancedCostGroupId, owner.Record.EnhancedLevel)
        : null;

    /// <summary>The gear cannot go higher: it reached its highest level (or above), or no cost row leads on.</summary>
    public bool IsMax => owner.Data is not { } data || owner.Record.EnhancedLevel >= data.MaxEnhancedLevel || RecipeData is null;

    public long RequiredAmount(long materialKey) => RecipeData is { } row ? LordGearMaterials.RequiredAmount(row.MaterialKeys, row.MaterialAmounts, materialKey) : 0;

    public Stackable?[] AllMaterials => LordGearMaterials.AllMaterials(RecipeData?.MaterialKeys);

    /// <summary>Each material of the next step is held in the amount it asks (<see cref="IsMax"/> tells the top apart).</summary>
    public bool IsEnoughMaterial => LordGearMaterials.IsEnough(RecipeData?.MaterialKeys, RecipeData?.MaterialAmounts);

    public List<Stackable> PossibleBuyNotEnoughMaterials => LordGearMaterials.Short(RecipeData?.MaterialKeys, RecipeData?.MaterialAmounts, purchasableByGold: true);

    public List<Stackable> ImpossibleBuyNotEnoughMaterials => LordGearMaterials.Short(RecipeData?.MaterialKeys, RecipeData?.MaterialAmounts, purchasableByGold: false);
}
