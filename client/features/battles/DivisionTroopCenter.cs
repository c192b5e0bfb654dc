/*
 * Derives a division's troop figures from its record at each read, keeping no totals of its own.
 * The counts run through two summing helpers, one over all troops and one over defenders only, and
 * the attack figures are what remains. Troop type, tier, category and load come from the troop
 * table.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>A division's troop counts: joined, wounded, dead and left, split into defence and attack troops, and its load.</summary>
public sealed class DivisionTroopCenter(Division owner)
{
    public long TotalJoinedCount => Sum(static troop => troop.Count);

    public long TotalWoundedCount => Sum(static troop => troop.WoundedCount);

    public long TotalDeathCount => Sum(static troop => troop.DeathCount);

    /// <summary>
    /// Joined counts include the losses, so 100 joined with 20 wounded and 5 dead leaves 75.
    /// </summary>
    public long TotalCurrentCount => TotalJoinedCount - TotalWoundedCount - TotalDeathCount;

    public long TotalJoinedDefenceCount => SumDefence(static troop => troop.Count);

    /// <summary>
    /// Taken as the remainder, so defence and attack always add up to the total; a troop without a
    /// table row lands here, since it cannot count as a defender.
    /// </summary>
    public long TotalJoinedAttackCount => TotalJoinedCount - TotalJoinedDefenceCount;

    public long TotalCurrentDefenceCount => SumDefence(static troop => troop.Count - troop.WoundedCount - troop.DeathCount);

    public long TotalCurrentAttackCount => TotalCurrentCount - TotalCurrentDefenceCount;

    /// <summary>What the troops can carry; a troop without a table row carries nothing.</summary>
    public long TotalLoadage
    {
        get
        {
            long total = 0;
            foreach (var troop in owner.Record.Troops)
            {
                total += troop.Count * (Row(troop)?.Loadage ?? 0);
            }

            return total;
        }
    }

    /// <summary>
    /// A troop without a table row matches no category, and an empty troop list gives false.
    /// </summary>
    public bool ContainCategory(TroopCategory category) => owner.Record.Troops.Any(troop => Row(troop)?.TroopCategory == category);

    public bool ContainTier(int tier) => owner.Record.Troops.Any(troop => Row(troop)?.Tier == tier);

    /// <summary>
    /// Null when the table has no row for the key, so callers must handle a missing row.
    /// </summary>
    internal static TroopData? Row(DivisionTroop troop) => DataManager.Required.DataCaches.Troop.Find(troop.DataKey);

    // Footmen of both weights and war machines hold the line; the rest attack.
    private static bool Defends(DivisionTroop troop) =>
        Row(troop)?.TroopType is TroopType.InfantryLight or TroopType.InfantryHeavy or TroopType.SiegeWeaponWarMachine;

    private long Sum(Func<DivisionTroop, long> count)
    {
        long total = 0;
        foreach (var troop in owner.Record.Troops)
        {
            total += count(troop);
        }

        return total;
    }

    private long SumDefence(Func<DivisionTroop, long> count)
    {
        long total = 0;
        foreach (var troop in owner.Record.Troops)
        {
            if (Defends(troop))
            {
                total += count(troop);
            }
        }

        return total;
    }
}
