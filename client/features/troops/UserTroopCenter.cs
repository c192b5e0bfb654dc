using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// A player's troops and traps: by category, totals, the wounded, and every troop owned at home and on marches. It
/// keeps nothing; each query reads the troop manager's list of the player, in arrival order. Troops whose kind has
/// no table row are left out of every query by kind.
/// </summary>
public sealed class UserTroopCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    private IReadOnlyList<Troop> Mine => Managers.TroopManager.TroopsOf(Owner.Record.InstanceId);

    /// <summary>The troops that are not traps, counts of 0 included.</summary>
    public IEnumerable<Troop> All => Mine.Where(static troop => troop.Data is { } row && row.TroopCategory != TroopCategory.Trap);

    public IEnumerable<Troop> Footman => OfCategory(TroopCategory.Infantry);

    public IEnumerable<Troop> Ranger => OfCategory(TroopCategory.Ranged);

    public IEnumerable<Troop> Rider => OfCategory(TroopCategory.Rider);

    public IEnumerable<Troop> SiegeWeapon => OfCategory(TroopCategory.SiegeWeapon);

    public long FootmanTotalCount => Sum(TroopCategory.Infantry);

    public long RangerTotalCount => Sum(TroopCategory.Ranged);

    public long RiderTotalCount => Sum(TroopCategory.Rider);

    public long SiegeWeaponTotalCount => Sum(TroopCategory.SiegeWeapon);

    public long TotalCount => All.Sum(static troop => troop.Count);

    public long TotalInjuredCount => All.Sum(static troop => troop.Record.UnableCount);

    public IEnumerable<Troop> WoundedTroops => All.Where(static troop => troop.Record.UnableCount > 0);

    /// <summary>True when any troop lies wounded; walks the player's list without allocating.</summary>
    public bool HasWounded
    {
        get
        {
            var mine = Mine;
            for (var i = 0; i < mine.Count; i++)
            {
                if (mine[i] is { Record.UnableCount: > 0, Data: { } row } && row.TroopCategory != TroopCategory.Trap)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public IEnumerable<Troop> Trap => OfCategory(TroopCategory.Trap);

    public IEnumerable<Troop> APTraps => Trap.Where(static trap => trap.Data!.TroopType == TroopType.AntiPersonnelTrap).OrderBy(static trap => trap.Data!.Tier);

    public IEnumerable<Troop> ASTraps => Trap.Where(static trap => trap.Data!.TroopType == TroopType.AntiSiegeWeaponTrap).OrderBy(static trap => trap.Data!.Tier);

    /// <summary>The traps set up, by kind.</summary>
    public Dictionary<long, long> AllTrap
    {
        get
        {
            var traps = new Dictionary<long, long>();
            foreach (var trap in Trap.Where(static trap => trap.Count > 0))
            {
                traps[trap.Data!.Key] = traps.GetValueOrDefault(trap.Data.Key) + trap.Count;
            }

            return traps;
        }
    }

    /// <summary>Every troop the player owns by kind: those on marches first (in march order), then those at home.</summary>
    public Dictionary<long, long> AllTroop
    {
        get
        {
            var troops = new Dictionary<long, long>();
            foreach (var squad in Owner.HeroSquadCenter.HeroSquads)
            {
                if (squad.DivisionCenter.Active?.Record.Troops is not { } marching)
                {
                    continue;
                }

                foreach (var troop in marching)
                {
                    troops[troop.DataKey] = troops.GetValueOrDefault(troop.DataKey) + troop.Count;
                }
            }

            foreach (var troop in All.Where(static troop => troop.Count > 0))
            {
                troops[troop.Data!.Key] = troops.GetValueOrDefault(troop.Data.Key) + troop.Count;
            }

            return troops;
        }
    }

    /// <summary>The soldiers away on the player's marches.</summary>
    public long UseCount => Owner.HeroSquadCenter.HeroSquads.Sum(static squad => squad.DivisionCenter.Active is null ? 0 : squad.DivisionCenter.TotalTroopCount);

    /// <summary>The troop of that kind (never a trap), or none.</summary>
    public Troop? Find(long key) => All.FirstOrDefault(troop => troop.Record.DataKey == key);

    private IEnumerable<Troop> OfCategory(TroopCategory category) => Mine.Where(troop => troop.Data?.TroopCategory == category);

    private long Sum(TroopCategory category) => OfCategory(category).Sum(static troop => troop.Count);
}
