using Varnis.Data;

namespace Varnis.Client;

/// <summary>The abilities of the VIP levels' rows, and the option types the lower levels already grant.</summary>
public static class VipAbilities
{
    /// <summary>A row's abilities in the order of its keys; keys without an ability row are left out.</summary>
    public static IEnumerable<VipAbilityData> Of(DataCaches caches, VipData row) =>
        (row.AbilityKeys ?? []).Select(key => caches.VipAbility.Find(key)).OfType<VipAbilityData>();

    /// <summary>The option types granted by some level below <paramref name="level"/>.</summary>
    public static HashSet<OptionType> GrantedBelow(DataCaches caches, int level) =>
        [.. caches.Vip.Values.Where(row => row.Vip < level).SelectMany(row => Of(caches, row)).Select(ability => ability.OptionType)];
}
