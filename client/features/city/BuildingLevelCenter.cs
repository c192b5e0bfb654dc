using Core;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// The level rules of a fixed building: its level range, what the next level-up requires and costs, how long it
/// takes, what finishing it at once costs, and which level-up actions are allowed now. Rows are keyed by the current
/// level (the row of level L is the step to L + 1). Every requirement is tested on the owner's own buildings, and
/// every value is read afresh: nothing here is cached.
/// </summary>
public sealed class BuildingLevelCenter(Building owner, IReporter? reporter)
{
    private readonly Logging _logger = new(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(BuildingLevelCenter)), reporter);

    public int Level => owner.Record.Level;

    /// <summary>The largest level of the kind's requisite rows; 0 without rows.</summary>
    public int MaxLevel => _requisites.Select(static row => row.Level).DefaultIfEmpty(0).Max();

    public bool IsMaxLevel => Level == MaxLevel;

    /// <summary>The cost rows of the building's kind.</summary>
    public IEnumerable<BuildingCostData> CostList => owner.Data is { } data && Tables is { } tables
        ? tables.BuildingCost.Values.Where(row => row.BuildingType == data.BuildingType && row.BuildingLevelType == data.BuildingLevelType)
        : [];

    /// <summary>The cost row of the current level; none (logged) without one.</summary>
    public BuildingCostData? CurrentCostData => CostRow(Level, "CurrentCostData");

    /// <summary>The cost row of exactly that level; none (logged) without one.</summary>
    public BuildingCostData? GetCostData(int level) => CostRow(level, "GetCostData");

    /// <summary>The requisite rows of the current level that require a building.</summary>
    public IEnumerable<BuildingRequisiteData> CurrentRequirements => GetBuildingRequisiteDatas(Level);

    /// <summary>The first requisite row of the smaller of the maximum level and <paramref name="level"/>; none (logged) without one.</summary>
    public BuildingRequisiteData? GetBuildingRequisiteData(int level)
    {
        var at = Math.Min(MaxLevel, level);
        var row = _requisites.FirstOrDefault(row => row.Level == at);
        if (row is null)
        {
            _logger.WriteWarningLine("{0}_Building.RequirementList is NUll_{1}_{2}_{3}_{4}", nameof(BuildingLevelCenter), owner.Record.BuildingLevelType, owner.Record.BuildingLevelType, Level, level);
        }

        return row;
    }

    /// <summary>
    /// The first requisite row of that level that requires a building, or none; found without a closure, since the
    /// lock badges over the city read it every frame.
    /// </summary>
    public BuildingRequisiteData? FirstRequirement(int level)
    {
        if (Tables is not { } tables)
        {
            return null;
        }

        foreach (var row in tables.BuildingRequisite.Values)
        {
            if (row.BuildingLevelType == owner.Record.BuildingLevelType && row.Level == level && row.RequiredBuildingLevel > 0)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>The requisite rows of that level that require a building.</summary>
    public IEnumerable<BuildingRequisiteData> GetBuildingRequisiteDatas(int level) =>
        _requisites.Where(row => row.Level == level && row.RequiredBuildingLevel > 0);

    /// <summary>Each requirement of that level with the owner's building of the required kind (none when it has none).</summary>
    public IEnumerable<(Building? Building, BuildingRequisiteData Requisite)> RequisiteWithBuildingData(int level) =>
        GetBuildingRequisiteDatas(level).Select(row => (Buildings?.FindByUserAndType(owner.Record.UserInstanceId, row.RequiredBuildingLevelType), row));

    /// <summary>The items the current level-up requires, at most two, each with its quantity; evaluated anew on each enumeration.</summary>
    public IEnumerable<(Stackable Stackable, int Quantity)> RequisiteStackableList
    {
        get
        {
            if (CurrentCostData is not { } cost || OwnerUser is not { } user)
            {
                yield break;
            }

            foreach (var (key, quantity) in new[] { (cost.StackableKey1, cost.StackableQuantity1), (cost.StackableKey2, cost.StackableQuantity2) })
            {
                if (key != 0 && quantity >= 1 && user.StackableCenter.Of(key) is { } stackable)
                {
                    yield return (stackable, quantity);
                }
            }
        }
    }

    /// <summary>Every building the current level requires stands among the owner's buildings at its level or above.</summary>
    public bool BuildingCondition => CurrentRequirements.All(Meets);

    public int DiscountedFoodCost => Discounted(static row => row.FoodCost, ResourceType.Food);

    public int DiscountedWoodCost => Discounted(static row => row.WoodCost, ResourceType.Wood);

    public int DiscountedStoneCost => Discounted(static row => row.StoneCost, ResourceType.Stone);

    public int DiscountedIronCost => Discounted(static row => row.IronCost, ResourceType.Iron);

    public bool FoodLacking => Lacking(DiscountedFoodCost, ResourceType.Food);

    public bool WoodLacking => Lacking(DiscountedWoodCost, ResourceType.Wood);

    public bool StoneLacking => Lacking(DiscountedStoneCost, ResourceType.Stone);

    public bool IronLacking => Lacking(DiscountedIronCost, ResourceType.Iron);

    public bool ResourceCondition => !FoodLacking && !WoodLacking && !StoneLacking && !IronLacking;

    public bool StackableCondition => RequisiteStackableList.All(static pair => pair.Stackable.Quantity >= pair.Quantity);

    /// <summary>The seconds the current level-up takes; 0 without a cost row or with a build speed that is not above 0.</summary>
    public float RequireProgressTime => CurrentCostData is { } row ? Seconds(row) ?? 0f : 0f;

    /// <summary>The seconds the level-up of the smaller of the maximum level and <paramref name="level"/> takes; 0 without its row.</summary>
    public float GetRequireProgressTimeByLevel(int level) => CostAt(Math.Min(MaxLevel, level)) is { } row ? Seconds(row) ?? 0f : 0f;

    /// <summary>A construction worker is on the building with its job running.</summary>
    public bool Doing => owner.ConstructWorkerCenter.Doing;

    /// <summary>What is left of the running job; zero without one.</summary>
    public TimeSpan RemainTime => owner.ConstructWorkerCenter.Active?.Left ?? TimeSpan.Zero;

    /// <summary>The owner's free-completion allowance in seconds; 0 without the owner.</summary>
    public double FreeCompleteSeconds => OwnerUser?.OptionValueCenter.FreeCompleteSeconds ?? 0;

    /// <summary>The running job may be finished free now: the allowance is above 0 and exceeds what is left.</summary>
    public bool FreeCompleteStatus => Doing && FreeCompleteSeconds > 0 && FreeCompleteSeconds > RemainTime.TotalSeconds;

    /// <summary>A level-up not yet started would be free to finish at once.</summary>
    public bool FreeImmeditelyApply => CurrentCostData is { } row && Seconds(row) is { } seconds && FreeCompleteSeconds >= seconds;

    /// <summary>The owner's realm row can price an immediate purchase (no zero divisor, written down when the row is read).</summary>
    public bool ImmediatePurchaseAvailable => OwnerUser?.KingdomCenter.Active is { ImmediatePurchaseAvailable: true };

    /// <summary>The gold that buys the lacking resources, each shortfall rounded up at its rate; 0 when nothing lacks or the rates are unusable.</summary>
    public long ResourceGoldCost
    {
        get
        {
            if (OwnerUser is not { } user)
            {
                return 0;
            }

            var realm = user.OptionValueCenter.RealmData;
            long gold = 0;
            foreach (var (lacking, cost, type) in new[]
            {
                (FoodLacking, DiscountedFoodCost, ResourceType.Food),
                (WoodLacking, DiscountedWoodCost, ResourceType.Wood),
                (IronLacking, DiscountedIronCost, ResourceType.Iron),
                (StoneLacking, DiscountedStoneCost, ResourceType.Stone),
            })
            {
                if (lacking)
                {
                    var shortfall = (long)cost - Math.Max(0, Owned(type));
                    gold += BuildingJobRules.GoldForShortfall(shortfall, BuildingJobRules.PerGold(realm, type)) ?? 0;
                }
            }

            return gold;
        }
    }

    /// <summary>The gold that buys the missing items that can be bought for gold.</summary>
    public long StackableGoldCost => StackableCondition
        ? 0
        : RequisiteStackableList
            .Where(static pair => pair.Stackable.Data is { IsPurchaseByGold: true } && pair.Stackable.Quantity < pair.Quantity)
            .Sum(static pair => (pair.Quantity - pair.Stackable.Quantity) * (long)pair.Stackable.Data!.PurchaseGold);

    /// <summary>
    /// The gold to finish: while running, the time left beyond the free allowance; otherwise the whole build time
    /// beyond it plus the lacking resources and items. 0 when the realm row cannot price it.
    /// </summary>
    public long RequireGoldCost => Doing
        ? GoldForSeconds(RemainTime.TotalSeconds - FreeCompleteSeconds)
        : GoldForSeconds(RequireProgressTime - FreeCompleteSeconds) + ResourceGoldCost + StackableGoldCost;

    /// <summary>As <see cref="RequireGoldCost"/>, with the build time of another level (resources and items stay the current level's).</summary>
    public long GetRequireGoldCostByLevel(int level) => Doing
        ? RequireGoldCost
        : GoldForSeconds(GetRequireProgressTimeByLevel(level) - FreeCompleteSeconds) + ResourceGoldCost + StackableGoldCost;

    /// <summary>The player who owns the building; none when that player is not known.</summary>
    public User? OwnerUser => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);

    public bool GoldLacking => Owned(ResourceType.Gold) < RequireGoldCost;

    /// <summary>A level-up may start now: a kind with levels below its maximum, idle, unlocked, requirements met and a free worker of the local player.</summary>
    public bool AvailableLevelUp => owner.Data is { HasLevel: true } && !IsMaxLevel && !Doing && !owner.Record.Locked && BuildingCondition
        && My.User?.ConstructionWorkerCenter.AllBusy != true;

    public bool PossibleLevelupClick => !IsMaxLevel && BuildingCondition;

    /// <summary>A level-up may be bought at once for gold; never while the realm row cannot price it.</summary>
    public bool PossibleImmediatelyLevelup => !IsMaxLevel && BuildingCondition && ImmediatePurchaseAvailable;

    public bool PossibleFreeImmediatelyLevelup => !IsMaxLevel && BuildingCondition && ResourceCondition && StackableCondition;

    /// <summary>The local player may ask the alliance to help the running level-up, which is not yet free to finish.</summary>
    public bool AllianceTimeHelp => Doing && !FreeCompleteStatus
        && GameManager.Required.Managers.AllianceTimerHelpManager.CanTimeHelp(AllianceTimerHelpType.BuildingLevelUp, My.UserInstanceId, owner.Record.InstanceId) == true;

    /// <summary>The owner holds a building of the row's required kind at its required level or above.</summary>
    internal bool Meets(BuildingRequisiteData row) =>
        Buildings?.FindByTypeAndOverLevel(owner.Record.UserInstanceId, row.RequiredBuildingLevelType, row.RequiredBuildingLevel) is not null;

    private static ClientDataCaches? Tables => DataManager.Required.DataCaches;

    private static BuildingManager? Buildings => GameManager.Required.Managers.BuildingManager;

    // The rows of the owner's kind, read from the tables at each use rather than kept from construction.
    private IEnumerable<BuildingRequisiteData> _requisites => Tables?.BuildingRequisite.Values.Where(row => row.BuildingLevelType == owner.Record.BuildingLevelType) ?? [];

    private BuildingCostData? CostAt(int level) => CostList.FirstOrDefault(row => row.Level == level);

    private BuildingCostData? CostRow(int level, string operation)
    {
        var row = CostAt(level);
        if (row is null)
        {
            _logger.WriteWarningLine("{0}_Building.{1} is NUll_{2}_{3}_{4}", nameof(BuildingLevelCenter), operation, owner.Record.BuildingLevelType, owner.Record.BuildingLevelType, level);
        }

        return row;
    }

    private float? Seconds(BuildingCostData row) => OwnerUser?.OptionValueCenter.BuildingSeconds(row.TimeCost);

    private long GoldForSeconds(double seconds) =>
        ImmediatePurchaseAvailable && OwnerUser is { } user ? BuildingJobRules.GoldForSeconds(seconds, user.OptionValueCenter.RealmData) ?? 0 : 0;

    private int Discounted(Func<BuildingCostData, int> cost, ResourceType type) =>
        CurrentCostData is { } row && OwnerUser is { } user ? user.OptionValueCenter.BuildingResourceDiscountCost(cost(row), type) : 0;

    private bool Lacking(int discountedCost, ResourceType type) => discountedCost >= 1 && Owned(type) < discountedCost;

    private long Owned(ResourceType type) => OwnerUser?.PointCenter is not { } points ? 0 : type switch
    {
        ResourceType.Food => points.FoodQuantity,
        ResourceType.Wood => points.WoodQuantity,
        ResourceType.Iron => points.IronQuantity,
        ResourceType.Stone => points.StoneQuantity,
        ResourceType.Gold => points.GoldQuantity,
        _ => 0,
    };
}
