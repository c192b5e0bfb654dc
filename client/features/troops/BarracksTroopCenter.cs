using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>Which troop kinds a barracks offers, which its level allows, and which the next levels add.</summary>
public sealed class BarracksTroopCenter(Barracks owner)
{
    private static ClientDataCaches? Tables => DataManager.Required.DataCaches;

    public TroopCategory TroopCategory => BarracksKinds.CategoryOf(owner.Record.BuildingLevelType);

    /// <summary>The troop rows of the barracks' category that it offers, in table order.</summary>
    public IEnumerable<TroopData> AllTroops
    {
        get
        {
            var category = TroopCategory;
            return ((IEnumerable<TroopData>?)Tables?.Troop.Values ?? [])
                .Where(row => row.TroopCategory == category && row.Key < TroopTrainingRules.OfferedKeyLimit);
        }
    }

    /// <summary>The keys unlocked at <paramref name="level"/> and below, lower levels first; a key listed twice comes twice.</summary>
    public IEnumerable<long> GetAvailableTroopKeys(int level) =>
        owner.BarracksList.Where(row => row.Level <= level).OrderBy(static row => row.Level).SelectMany(static row => row.UnlockedTroopKeys ?? []);

    public IEnumerable<long> AvailableTroopKeys => GetAvailableTroopKeys(owner.Level);

    public bool IsAvailable(long key) => AvailableTroopKeys.Contains(key);

    /// <summary>The highest tier the level allows; 0 when none is allowed.</summary>
    public int CurrentAvailableGreatestTier => AvailableTroopKeys.Select(key => Tables?.Troop.Find(key)?.Tier ?? 0).DefaultIfEmpty(0).Max();

    /// <summary>The first level above the current one that unlocks a new kind; 0 when none does.</summary>
    public int NextUnlockLevel
    {
        get
        {
            var available = AvailableTroopKeys.ToHashSet();
            for (var level = owner.Level; level <= owner.MaxLevel; level++)
            {
                if (GetAvailableTroopKeys(level).Any(key => !available.Contains(key)))
                {
                    return level;
                }
            }

            return 0;
        }
    }

    public IEnumerable<TroopData> NextUnlockTroops
    {
        get
        {
            var available = AvailableTroopKeys.ToHashSet();
            return GetAvailableTroopKeys(NextUnlockLevel).Where(key => !available.Contains(key)).Distinct()
                .Select(key => Tables?.Troop.Find(key)).OfType<TroopData>();
        }
    }

    /// <summary>The row of the kind in the job; none when idle.</summary>
    public TroopData? ActiveData => Tables?.Troop.Find(owner.Record.TrainingTroopKey);
}
