using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.AbilityCalculators;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The divisions a march carries and what they hold: troops sorted for display, categories, counts, model paths,
/// carried resources, loadage, power and losses. Every answer is computed from the division records when asked.
/// It holds its march and nothing else (the march keeps the event's handlers), so it is a value made at each ask.
/// </summary>
public readonly struct HeroSquadDivisionCenter(HeroSquad owner)
{
    private const string SoldierLookSetting = "sol_look";

    public event Action<HeroSquad>? OnLevelChanged
    {
        add => owner.LeaderLevelChanged += value;
        remove => owner.LeaderLevelChanged -= value;
    }

    /// <summary>The march's divisions: those it owns and those it currently leads.</summary>
    public IEnumerable<Division> All
    {
        get
        {
            // The walk reads the march's record when it runs (a lambda in a struct cannot take the struct's parameter).
            var march = owner;
            return GameManager.Required.Managers.DivisionManager.All
                .Where(division => division.Record.OwnerType == DivisionOwnerType.HeroSquad
                    && (division.Record.CurrentOwnerInstanceId == march.Record.InstanceId || division.Record.OwnerInstanceId == march.Record.InstanceId));
        }
    }

    /// <summary>The division the march owns itself, or none: the first of <see cref="All"/> it owns.</summary>
    public Division? Active
    {
        get
        {
            // A plain walk: building a march's formation asks for it a dozen times.
            var march = owner.Record.InstanceId;
            foreach (var division in GameManager.Required.Managers.DivisionManager.All)
            {
                if (division.Record.OwnerType == DivisionOwnerType.HeroSquad && division.Record.OwnerInstanceId == march)
                {
                    return division;
                }
            }

            return null;
        }
    }

    /// <summary>The own division's troops, highest tier first, then by troop type; equal keys keep record order.</summary>
    public IEnumerable<DivisionTroop>? Troops => Active?.Record.Troops
        .OrderByDescending(static troop => Row(troop)?.Tier ?? 0)
        .ThenBy(static troop => Row(troop)?.TroopType ?? default);

    /// <summary>The troop categories in the order they first appear among <see cref="Troops"/>.</summary>
    public IEnumerable<TroopCategory> AllCategories => (Troops ?? []).Select(static troop => Row(troop)?.TroopCategory ?? TroopCategory.None).Distinct();

    /// <summary>False for the purposes that carry no fighting troops: scouts, rescues and carts.</summary>
    public bool TroopUsed => owner.Record.HeroSquadPurpose is not (SchedulePlayPurposeType.Scout or SchedulePlayPurposeType.SecretOperationRescueCamp or SchedulePlayPurposeType.Transport);

    public long InfantryCount => FirstCount(TroopCategory.Infantry);

    public long RemainInfantryCount => InfantryCount;

    public long CavarlyCount => FirstCount(TroopCategory.Rider);

    public long RemainCavarlyCount => CavarlyCount;

    public long ArcherCount => FirstCount(TroopCategory.Ranged);

    public long RemainArcherCount => ArcherCount;

    public long SiegeWeaponCount => FirstCount(TroopCategory.SiegeWeapon);

    public long RemainSiegeWeaponCount => SiegeWeaponCount;

    // Read at every formation's build: added up over the array itself, without an enumerator.
    public long TotalTroopCount
    {
        get
        {
            var total = 0L;
            foreach (var troop in Active?.Record.Troops ?? [])
            {
                total = checked(total + troop.Count);
            }

            return total;
        }
    }

    public long TotalWoundedCount => ActiveTroops.Sum(static troop => troop.WoundedCount);

    public long CurrentPower => (Troops ?? []).Sum(static troop => troop.Count * (Row(troop)?.Power ?? 0));

    public long LossPower => (Troops ?? []).Sum(static troop => (troop.DeathCount + troop.WoundedCount) * (Row(troop)?.Power ?? 0));

    public long FoodQuantity => Loaded(ResourceType.Food);

    public long WoodQuantity => Loaded(ResourceType.Wood);

    public long StoneQuantity => Loaded(ResourceType.Stone);

    public long IronQuantity => Loaded(ResourceType.Iron);

    public long HavestCount => (Active?.Record.LoadedResourceContexts ?? []).Sum(static resource => resource.Quantity);

    public string InfantryPrefabPath => PrefabPath(TroopCategory.Infantry);

    public string CavalryPrefabPath => PrefabPath(TroopCategory.Rider);

    public string ArcherPrefabPath => PrefabPath(TroopCategory.Ranged);

    public string ArtilleryPrefabPath => PrefabPath(TroopCategory.SiegeWeapon);

    /// <summary>The captain's model: a hero's under "hero_3d/", any other unit's under the folder its resource key begins with.</summary>
    public string TroopLeaderPrefabPath
    {
        get
        {
            if (DataManager.Required.DataCaches.Unit.Find(owner.Record.LeaderHeroDataKey) is not { } unit)
            {
                return string.Empty;
            }

            return unit.UnitCategory == UnitCategory.Hero ? "hero_3d/" + unit.ResourceKey : unit.ResourceKey.GetPrefixForSnake() + "/" + unit.ResourceKey;
        }
    }

    /// <summary>The local player's bonuses, for any march, with those of the march's heroes; made anew at every read.</summary>
    public IAbilityCalculator AbilityCalculator
    {
        get
        {
            var heroes = TempHeroLogic.GetAbilityCalculator(owner.HeroCenter.Leader, owner.HeroCenter.All);
            return new Common(My.User?.AbilityCalculator is { } player ? [player, heroes] : [heroes]);
        }
    }

    /// <summary>What the march can carry: its current division's load, raised by the loadage bonuses when it has a captain.</summary>
    public long TotalLoadage
    {
        get
        {
            var march = owner.Record.InstanceId;
            if (All.FirstOrDefault(division => division.Record.CurrentOwnerInstanceId == march) is not { } division)
            {
                return 0;
            }

            var load = (float)division.TroopCenter.TotalLoadage;
            if (owner.HeroCenter.Leader is null)
            {
                return (long)load;
            }

            var percent = AbilityCalculator.SumAll(OptionType.LoadagePercent) + 1f;
            var boost = AbilityCalculator.SumAll(OptionType.LoadageBoost) + 1f;
            return (long)(boost * (percent * load));
        }
    }

    /// <summary>True when the own division holds a troop of exactly that category.</summary>
    public bool Use(TroopCategory category)
    {
        if (Active is not { } division)
        {
            // Every other player's march has no division: the line is formatted only for a listening log window.
            if (LogHelper.Heard)
            {
                LogHelper.WriteDebugLog(string.Format("HEROSQUAD DIVISIONCENTER : NO DIVISION FOR {0}", category));
            }

            return false;
        }

        foreach (var troop in division.Record.Troops)
        {
            if (Row(troop)?.TroopCategory == category)
            {
                return true;
            }
        }

        return false;
    }

    public void UpdateLeaderLevel() => owner.RaiseLeaderLevelChanged();

    private IEnumerable<DivisionTroop> ActiveTroops => Active?.Record.Troops ?? [];

    private static TroopData? Row(DivisionTroop troop) => DivisionTroopCenter.Row(troop);

    /// <summary>The count of the first troop of the category in record order; two entries of one category are not added up.</summary>
    private long FirstCount(TroopCategory category) => ActiveTroops.Where(troop => Row(troop)?.TroopCategory == category).Select(static troop => troop.Count).FirstOrDefault();

    private long Loaded(ResourceType type) =>
        (Active?.Record.LoadedResourceContexts ?? []).Where(resource => resource.ResourceType == type).Select(static resource => resource.Quantity).FirstOrDefault();

    private string PrefabPath(TroopCategory category)
    {
        if (!Use(category))
        {
            return string.Empty;
        }

        return TroopPathData.GetPrefabPath(Configuration.GetDebugEnum<TribeType>(SoldierLookSetting), category);
    }
}
