using Varnis.Data;

namespace Varnis.Client;

/// <summary>The recipe that makes a gear and whether its materials are at hand.</summary>
public sealed class LordGearCraftCenter(LordGear owner)
{
    /// <summary>The first recipe, in table order, that makes the gear; none when nothing makes it.</summary>
    public LordGearRecipeData? RecipeData => owner.Data is { } data ? LordGearRecipeIndex.For(data.Key) : null;

    /// <summary>The amount the recipe asks of a material; 0 when it asks none.</summary>
    public long RequiredAmount(long materialKey) => RecipeData is { } recipe ? LordGearMaterials.RequiredAmount(recipe.MaterialKeys, recipe.MaterialAmounts, materialKey) : 0;

    /// <summary>The quantity held of the first item of that row the item records hold; 0 when none is held.</summary>
    public static long Quantity(long key) => LordGearMaterials.Quantity(key);

    /// <summary>One entry per recipe material: the held item, else its placeholder, else none.</summary>
    public Stackable?[] AllMaterials => LordGearMaterials.AllMaterials(RecipeData?.MaterialKeys);

    /// <summary>
    /// Every material of the recipe is held in the amount it asks. A recipe without materials is enough; a gear no
    /// recipe makes and a material that names no item row are not.
    /// </summary>
    public bool IsEnoughMaterial => RecipeData is { } recipe && LordGearMaterials.IsEnough(recipe.MaterialKeys, recipe.MaterialAmounts);

    public List<Stackable> PossibleBuyNotEnoughMaterials => LordGearMaterials.Short(RecipeData?.MaterialKeys, RecipeData?.MaterialAmounts, purchasableByGold: true);

    public List<Stackable> ImpossibleBuyNotEnoughMaterials => LordGearMaterials.Short(RecipeData?.MaterialKeys, RecipeData?.MaterialAmounts, purchasableByGold: false);

    /// <summary>
    /// The gold to craft the gear at once: the crafting time at the kingdom's rate, plus the gold price of every
    /// purchasable item material held short of the amount asked. Point materials add nothing here; none without a
    /// recipe, a kingdom or a player.
    /// </summary>
    public long ImmediatelyProductionGoldCost
    {
        get
        {
            if (RecipeData is not { } recipe || My.Kingdom is not { } kingdom || My.User is not { } me
                || GameManager.Required.Managers.StackableManager is not { } items)
            {
                return 0;
            }

            var time = kingdom.ConvertGoldFromSeconds(me.OptionValueCenter.CraftingTime(recipe.WorkLoadSeconds));
            var keys = recipe.MaterialKeys ?? [];
            var materials = new List<(long, long, bool, int)>(keys.Length);
            for (var i = 0; i < keys.Length; i++)
            {
                if (recipe.MaterialTypes is not { } types || i >= types.Length || types[i] != MaterialType.Stackable
                    || items.FindByDataKeyInDummies(keys[i]) is not { Data: { } data })
                {
                    continue;
                }

                var needed = LordGearMaterials.RequiredAmount(keys, recipe.MaterialAmounts, keys[i]);
                materials.Add((needed, me.StackableCenter.FindByDataKey(keys[i])?.Quantity ?? 0, data.IsPurchaseByGold, data.PurchaseGold));
            }

            return time + Shared.LordGearForgeRules.BuyableShortfallGold(materials);
        }
    }
}
