using Varnis.Data;

namespace Varnis.Client;

/// <summary>The trap kinds of a trap tower: all of them, those its level has unlocked, the next to unlock, the one being set up.</summary>
public sealed class TrapTroopCenter(Trap owner)
{
    /// <summary>Every trap row of the troop table, in table order.</summary>
    public IEnumerable<TroopData> AllTroops => DataManager.Required.DataCaches.Troop.Values.Where(static row => row.TroopCategory == TroopCategory.Trap);

    public IEnumerable<long> AvailableTroopKeys => GetAvailableTroopKeys(owner.Level);

    /// <summary>The troop table row of the trap being set up; none when not found.</summary>
    public TroopData? ActiveData => DataManager.Required.DataCaches.Troop.Find(owner.Record.SetupTrapDataKey);

    /// <summary>The kinds every level up to <paramref name="level"/> unlocks, lowest level first.</summary>
    public static IEnumerable<long> GetAvailableTroopKeys(int level) =>
        Trap.Rows.Where(row => row.Level <= level).OrderBy(static row => row.Level).SelectMany(static row => row.UnlockedTroopKeys ?? []);

    /// <summary>The lowest level above the tower's that unlocks a kind it lacks; 0 when none does.</summary>
    public int GetNextUnlockLevel()
    {
        var have = AvailableTroopKeys.ToHashSet();
        for (var level = owner.Level; level <= owner.MaxLevel; level++)
        {
            if (GetAvailableTroopKeys(level).Any(key => !have.Contains(key)))
            {
                return level;
            }
        }

        return 0;
    }

    /// <summary>The rows of the kinds <see cref="GetNextUnlockLevel"/> adds.</summary>
    public IEnumerable<TroopData> GetNextUnlockTroops()
    {
        var have = AvailableTroopKeys.ToHashSet();
        var troops = DataManager.Required.DataCaches.Troop;
        return GetAvailableTroopKeys(GetNextUnlockLevel()).Where(key => !have.Contains(key)).Distinct()
            .Select(key => troops?.Find(key)).OfType<TroopData>().ToList();
    }
}
