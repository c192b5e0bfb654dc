using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The first recipe, in table order, that makes each gear: the forge's questions read it for every gear row each
/// tick, so it is looked up, not searched. Made again whenever the recipe table is imported anew.
/// </summary>
public static class LordGearRecipeIndex
{
    private static readonly FirstRowIndex<LordGearRecipeData> ByGear = new(static recipe => recipe.CompleteLordGearKey);

    /// <summary>
    /// The first recipe whose finished gear is <paramref name="gearKey"/>; none when no recipe makes it, an empty
    /// recipe table included.
    /// </summary>
    public static LordGearRecipeData? For(long gearKey) => ByGear.Find(DataManager.Required.DataCaches.LordGearRecipe, gearKey);
}
