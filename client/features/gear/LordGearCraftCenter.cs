using Varnis.Data;

namespace Varnis.Client;

/// <summary>The recipe that makes a gear and whether its materials are at hand.</summary>
public sealed class LordGearCraftCenter(LordGear owner)
{
    /// <summary>The first recipe, in table order, that makes the gear; none when nothing makes it.</summary>
    public LordGearRecipeData? RecipeData => owner.Data is { } data
        ? DataManager.Instance?.DataCaches.LordGearRecipe.Values.FirstOrDefault(recipe => recipe.CompleteLordGearKey == data.Key)
        : null;

    /// <summary>The amount the recipe asks of a material; 0 when it asks none.</summary>
    public long RequiredAmount(long materialKey) => RequiredAmount(RecipeData, materialKey);

    /// <summary>The quantity held of the first item of that row the item records hold; 0 when none is held.</summary>
    public static long Quantity(long key) =>
        GameManager.Instance?.Managers.StackableManager.All.FirstOrDefault(item => item.Record.InstanceId != 0 && item.Data?.Key == key)?.Quantity ?? 0;

    /// <summary>
    /// Every material of the recipe is held in the amount it asks. An empty recipe is enough; a material that names no
    /// item row is not.
    /// </summary>
    public bool IsEnoughMaterial
    {
        get
        {
            var recipe = RecipeData;
            var items = DataManager.Instance?.DataCaches.Stackable;
            return (recipe?.MaterialKeys ?? []).All(key => items?.Find(key) is not null && Quantity(key) >= RequiredAmount(recipe, key));
        }
    }

    private static long RequiredAmount(LordGearRecipeData? recipe, long materialKey)
    {
        var index = Array.IndexOf(recipe?.MaterialKeys ?? [], materialKey);
        return index >= 0 && recipe?.MaterialAmounts is { } amounts && index < amounts.Length ? amounts[index] : 0;
    }
}
