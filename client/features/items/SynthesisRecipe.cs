using Varnis.Data;

namespace Varnis.Client;

/// <summary>A material's recipe and how many syntheses the player's holdings allow.</summary>
public static class SynthesisRecipe
{
    /// <summary>The first recipe that uses the item as one of its materials.</summary>
    public static SynthesizeData? For(StackableData material, DataCaches tables)
    {
        ArgumentNullException.ThrowIfNull(material);
        ArgumentNullException.ThrowIfNull(tables);
        return tables.Synthesize.Values.FirstOrDefault(row => row.MaterialKeys?.Contains(material.Key) == true);
    }

    /// <summary>
    /// How many syntheses every material allows: the smallest of held ÷ needed over the recipe, so one short material
    /// makes it 0. A material that needs nothing, or is of an unknown kind, allows none.
    /// </summary>
    public static long PossibleCount(SynthesizeData? recipe, Func<MaterialType, long, long> held)
    {
        ArgumentNullException.ThrowIfNull(held);
        if (recipe is not { MaterialKeys: { Length: > 0 } keys, MaterialTypes: { } types, MaterialAmount: { } amounts })
        {
            return 0;
        }

        var count = long.MaxValue;
        for (var i = 0; i < keys.Length; i++)
        {
            var amount = i < amounts.Length ? amounts[i] : 0;
            var known = i < types.Length && types[i] is MaterialType.Point or MaterialType.Stackable;
            count = Math.Min(count, amount <= 0 || !known ? 0 : held(types[i], keys[i]) / amount);
        }

        return count;
    }

    /// <summary>What the local player holds of a material: the item of that key, or the balance of the point row's resource.</summary>
    public static long Held(MaterialType type, long key) => type switch
    {
        MaterialType.Stackable => My.User?.StackableCenter.FindByDataKey(key)?.Quantity ?? 0,
        MaterialType.Point when DataManager.Required.DataCaches.Point.Find(key) is { } point => My.User?.PointCenter.QuantityByResourceType(point.ResourceType) ?? 0,
        _ => 0,
    };
}
