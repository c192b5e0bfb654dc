using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The first recipe, in table order, that makes each gear: the forge's questions read it for every gear row each
/// tick, so it is looked up, not searched. Made again whenever the recipe table is imported anew.
/// </summary>
public static class LordGearRecipeIndex
{
    private static IReadOnlyList<LordGearRecipeData>? _indexedRows;
    private static Dictionary<long, LordGearRecipeData> _byGear = [];

    /// <summary>The first recipe whose finished gear is <paramref name="gearKey"/>; none when no recipe makes it.</summary>
    public static LordGearRecipeData? For(long gearKey)
    {
        // Records are made and read as they arrive, also in hosts without the tables (the model and packet tests start
        // none, a test client starts them with its session): a table row then reads as none.
        if (DataManager.Instance?.DataCaches.LordGearRecipe.Rows is not { } rows)
        {
            return null;
        }

        if (!ReferenceEquals(rows, _indexedRows))
        {
            var byGear = new Dictionary<long, LordGearRecipeData>();
            foreach (var recipe in rows)
            {
                byGear.TryAdd(recipe.CompleteLordGearKey, recipe);
            }

            (_byGear, _indexedRows) = (byGear, rows);
        }

        return _byGear.GetValueOrDefault(gearKey);
    }
}
