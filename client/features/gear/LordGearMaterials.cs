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
    public static long Quantity(long key) =>
        GameManager.Instance?.Managers.StackableManager.All.FirstOrDefault(item => item.Record.InstanceId != 0 && item.Data?.Key == key)?.Quantity ?? 0;

    /// <summary>One entry per key in order: the held item, else its placeholder, else none.</summary>
    public static Stackable?[] AllMaterials(long[]? keys) =>
        GameManager.Instance?.Managers.StackableManager is { } items
            ? (keys ?? []).Select(key => items.All.FirstOrDefault(item => item.Record.InstanceId != 0 && item.Data?.Key == key) ?? items.FindByDataKeyInDummies(key)).ToArray()
            : new Stackable?[(keys ?? []).Length];

    /// <summary>Every key names an item held in the amount it asks; no keys at all is enough.</summary>
    public static bool IsEnough(long[]? keys, int[]? amounts)
    {
        var materials = AllMaterials(keys);
        for (var i = 0; i < materials.Length; i++)
        {
            if (materials[i] is null || Quantity(keys![i]) < RequiredAmount(keys, amounts, keys[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The materials held short of the amount asked that gold can (or cannot) buy, in recipe order.</summary>
    public static List<Stackable> Short(long[]? keys, int[]? amounts, bool purchasableByGold) =>
        AllMaterials(keys).OfType<Stackable>()
            .Where(item => item.Data is { } data && data.IsPurchaseByGold == purchasableByGold && item.Quantity < RequiredAmount(keys, amounts, data.Key))
            .ToList();
}
