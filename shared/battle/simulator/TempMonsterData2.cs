/*
 * Maps a monster key to the ordered stacks of its garrison. The table is built once, on first use,
 * and kept for the life of the process; Create only forces that build early, and FindAll works
 * without it. Lookup walks the entries from the top and stops at the first match.
 */
using Varnis.Data;

namespace Varnis.Shared.BattleSimulator;

/// <summary>Built-in monster garrisons by monster key: (troop kind, tier, count) stacks in order; read-only.</summary>
public static class TempMonsterData2
{
    /// <summary>
    /// Lazy's default mode lets one thread build the table while others wait for the same result.
    /// </summary>
    private static readonly Lazy<List<(long Key, (TroopType Type, int Tier, long Count)[] Stacks)>> Table = new(Build);

    public static void Create() => _ = Table.Value;

    /// <summary>
    /// An unknown key gives an empty sequence, not null. For example, 400001 gives 300 tier 1
    /// InfantryLight, then 400 tier 1 RangedArcher.
    /// </summary>
    public static IEnumerable<(TroopType Type, int Tier, long Count)> FindAll(long key)
    {
        foreach (var entry in Table.Value)
        {
            if (entry.Key == key)
            {
                // The wrapper shares the table's array without copying it, and stops callers from
                // casting the result back to an array and changing the garrison for everyone.
                return Array.AsReadOnly(entry.Stacks);
            }
        }

        return [];
    }

    /// <summary>
    /// Entries are not sorted by key (400029 comes before 400003), so a binary search would fail
    /// here. If a key were listed twice, the later entry would never be found.
    /// </summary>
    private static List<(long Key, (TroopType Type, int Tier, long Count)[] Stacks)> Build() =>
    [
        (400001, [(TroopType.InfantryLight, 1, 300), (TroopType.RangedArcher, 1, 400)]),
        (400002, [(TroopType.InfantryLight, 1, 1000), (TroopType.RangedArcher, 1, 1500)]),
        (400015, [(TroopType.InfantryHeavy, 2, 1500), (TroopType.RiderCavalry, 2, 1500), (TroopType.RangedMagical, 2, 3000)]),
        (400022, [(TroopType.InfantryHeavy, 2, 3500), (TroopType.RiderCavalry, 2, 2000), (TroopType.RangedMagical, 2, 3000)]),
        (400029, [(TroopType.InfantryLight, 3, 5000), (TroopType.RiderCavalry, 2, 3000), (TroopType.RiderSkyRider, 3, 2000)]),
        (400003,
        [
            (TroopType.InfantryHeavy, 2, 5000), (TroopType.InfantryLight, 3, 5000), (TroopType.RiderSkyRider, 3, 5000),
            (TroopType.RangedArcher, 3, 5000),
        ]),
        (400004,
        [
            (TroopType.InfantryLight, 3, 5000), (TroopType.InfantryHeavy, 4, 5000), (TroopType.RiderSkyRider, 3, 7500),
            (TroopType.RangedArcher, 3, 7500),
        ]),
        (400016, [(TroopType.InfantryHeavy, 4, 15000), (TroopType.InfantryLight, 5, 15000), (TroopType.RangedMagical, 4, 20000)]),
        (400023,
        [
            (TroopType.InfantryHeavy, 4, 25000), (TroopType.InfantryLight, 5, 25000), (TroopType.RiderCavalry, 4, 18000),
            (TroopType.RiderSkyRider, 5, 18000),
        ]),
        (400030,
        [
            (TroopType.InfantryLight, 5, 50000), (TroopType.InfantryHeavy, 6, 50000), (TroopType.RiderCavalry, 6, 18000),
            (TroopType.RiderSkyRider, 5, 18000), (TroopType.RangedMagical, 4, 20000), (TroopType.RangedArcher, 6, 20000),
        ]),
    ];
}
