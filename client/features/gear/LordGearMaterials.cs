using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The material questions a crafting recipe and an enhancement row share: parallel key and amount arrays, every key
/// looked up as an item whatever its material type.
/// </summary>
public static class LordGearMaterials
{
    /// <summary>The amount at the first position of the key; 0 when the key is absent or the amounts stop short.</summary>
    public static long RequiredAmount(long[]? keys, int[]? amounts, long materialKey)
    {
        var index = Array.IndexOf(keys ?? [], materialKey);
        return index >= 0 && amounts is { } held && index < held.Length ? held[index] : 0;
    }

    /// <summary>The quantity held of the first item of that row the item records hold; 0 when none is held.</summary>
    public static long Quantity(long key) => Held(key)?.Quantity ?? 0;

    /// <summary>One entry per key in order: the held item, else its placeholder, else none.</summary>
    public static Stackable?[] AllMaterials(long[]? keys) =>
        GameManager.Required.Managers.StackableManager is { } items
            ? (keys ?? []).Select(key => Held(key) ?? items.FindByDataKeyInDummies(key)).ToArray()
            : new Stackable?[(keys ?? []).Length];

    /// <summary>Every key names an item row and one held in the amount it asks; no keys at all is enough.</summary>
    /// <remarks>Read for every gear row each tick: plain loops, nothing allocated.</remarks>
    public static bool IsEnough(long[]? keys, int[]? amounts)
    {
        if (keys is null)
        {
            return true;
        }

        var rows = DataManager.Required.DataCaches.Stackable;
        for (var i = 0; i < keys.Length; i++)
        {
            var held = Held(keys[i]);
            if ((held is null && rows?.Find(keys[i]) is null) || (held?.Quantity ?? 0) < RequiredAmount(keys, amounts, keys[i]))
            {
                return false;
            }
        }

        return true;
    }

    // The first held item of that row.
    private static Stackable? Held(long key)
    {
        var all = GameManager.Required.Managers.StackableManager.All;
        for (var i = 0; i < all.Count; i++)
        {
            var item = all[i];
            if (item.Record.InstanceId != 0 && item.Data?.Key == key)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>The materials held short of the amount asked that gold can (or cannot) buy, in recipe order.</summary>
    public static List<Stackable> Short(long[]? keys, int[]? amounts, bool purchasableByGold) =>
        AllMaterials(keys).OfType<Stackable>()
            .Where(item => item.Data is { } data && data.IsPurchaseByGold == purchasableByGold && item.Quantity < RequiredAmount(keys, amounts, data.Key))
            .ToList();
}
