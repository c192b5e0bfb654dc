/*
 * Sums up one player's movable resource fields for each of food, wood, stone and iron. A read
 * starts at the manager's records for the owner's instance id, narrows to built fields, then to
 * one kind, and ends in a sum of levels or of a figure from the level row. The allowances skip
 * that path: they depend on the owner and the kind, not on the fields found. This class stores no
 * results, so each property is worked out again when read.
 */
using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// A player's resource fields and what they add per resource: allowances by hall level, levels, base storage and
/// base hourly production (the readers apply the farm bonuses). Only the player's own fields count.
/// </summary>
public sealed class UserMovableResourceCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<MovableResource> All => Managers.MovableResourceManager.FindAllByUser(Owner.Record.InstanceId);

    /// <summary>
    /// The per-resource lists and totals start here, so a field that is not built adds nothing to
    /// them, while All, Busy and GetBuilding still see it.
    /// </summary>
    public IEnumerable<MovableResource> AllBuilts => All.Where(static resource => resource.BuildCenter.IsBuilt);

    public IEnumerable<MovableResource> AllFoods => Of(MovableBuildingLevelType.FoodResource);

    public IEnumerable<MovableResource> AllWoods => Of(MovableBuildingLevelType.WoodResource);

    public IEnumerable<MovableResource> AllStones => Of(MovableBuildingLevelType.StoneResource);

    public IEnumerable<MovableResource> AllIrons => Of(MovableBuildingLevelType.IronResource);

    /// <summary>The first field with a construction worker at work, or none.</summary>
    public MovableResource? Busy => All.FirstOrDefault(static resource => resource.Scheduling);

    /// <summary>The player's field of that id, or none.</summary>
    public MovableResource? GetBuilding(long instanceId) =>
        Managers.MovableResourceManager.FindByInstanceId(instanceId) is { } resource && resource.Record.UserInstanceId == Owner.Record.InstanceId ? resource : null;

    /// <summary>The extra food fields the hall allows at its present level; the three below likewise for their resource.</summary>
    public int PlusFoodResourceLimitQuantity => MovableBuildingAllowance.Extra(Owner, MovableBuildingLevelType.FoodResource);

    public int PlusWoodResourceLimitQuantity => MovableBuildingAllowance.Extra(Owner, MovableBuildingLevelType.WoodResource);

    public int PlusStoneResourceLimitQuantity => MovableBuildingAllowance.Extra(Owner, MovableBuildingLevelType.StoneResource);

    public int PlusIronResourceLimitQuantity => MovableBuildingAllowance.Extra(Owner, MovableBuildingLevelType.IronResource);

    /// <summary>
    /// This and the next three differ from the LimitBulable counts below only in atTop, which is
    /// false here and true there.
    /// </summary>
    public int MaxBuildableFoodResourceCount => Allowance(MovableBuildingLevelType.FoodResource, atTop: false);

    public int MaxBuildableWoodResourceCount => Allowance(MovableBuildingLevelType.WoodResource, atTop: false);

    public int MaxBuildableStoneResourceCount => Allowance(MovableBuildingLevelType.StoneResource, atTop: false);

    public int MaxBuildableIronResourceCount => Allowance(MovableBuildingLevelType.IronResource, atTop: false);

    public int LimitBulableFoodResourceCount => Allowance(MovableBuildingLevelType.FoodResource, atTop: true);

    public int LimitBulableWoodResourceCount => Allowance(MovableBuildingLevelType.WoodResource, atTop: true);

    public int LimitBulableStoneResourceCount => Allowance(MovableBuildingLevelType.StoneResource, atTop: true);

    public int LimitBulableIronResourceCount => Allowance(MovableBuildingLevelType.IronResource, atTop: true);

    /// <summary>
    /// Levels come from each field's LevelUpCenter, whereas the storage and production totals go by
    /// its CurrentLevelData row.
    /// </summary>
    public long TotalFoodLevel => TotalLevel(AllFoods);

    public long TotalWoodLevel => TotalLevel(AllWoods);

    public long TotalStoneLevel => TotalLevel(AllStones);

    public long TotalIronLevel => TotalLevel(AllIrons);

    public long TotalFoodMaxQuantity => Total(AllFoods, static row => row.MaxQuantity);

    public long TotalWoodMaxQuantity => Total(AllWoods, static row => row.MaxQuantity);

    public long TotalStoneMaxQuantity => Total(AllStones, static row => row.MaxQuantity);

    public long TotalIronMaxQuantity => Total(AllIrons, static row => row.MaxQuantity);

    /// <summary>
    /// Base figures only: two built food fields whose rows give 100 and 150 per hour make 250,
    /// before any farm bonus.
    /// </summary>
    public long TotalFoodQuantityPerHour => Total(AllFoods, static row => row.QuantityPerHour);

    public long TotalWoodQuantityPerHour => Total(AllWoods, static row => row.QuantityPerHour);

    public long TotalStoneQuantityPerHour => Total(AllStones, static row => row.QuantityPerHour);

    public long TotalIronQuantityPerHour => Total(AllIrons, static row => row.QuantityPerHour);

    /// <summary>
    /// Matches the record's MovableBuildingLevelType, the same key the allowances use, not its
    /// ResourceType. The filter is lazy and runs again on each enumeration.
    /// </summary>
    private IEnumerable<MovableResource> Of(MovableBuildingLevelType kind) => AllBuilts.Where(resource => resource.Record.MovableBuildingLevelType == kind);

    private int Allowance(MovableBuildingLevelType kind, bool atTop) => MovableBuildingAllowance.Of(Owner, kind, atTop);

    /// <summary>
    /// Each level is widened to long before adding, because LINQ's int Sum throws on overflow. No
    /// fields gives 0.
    /// </summary>
    private static long TotalLevel(IEnumerable<MovableResource> fields) => fields.Sum(static resource => (long)resource.LevelUpCenter.Level);

    /// <summary>
    /// The row is read once per field, so the null check and the figure see the same row. A field
    /// without a row for its level adds 0 instead of failing the whole sum.
    /// </summary>
    private static long Total(IEnumerable<MovableResource> fields, Func<MovableResourceData, int> figure) =>
        fields.Sum(resource => resource.CurrentLevelData is { } row ? (long)figure(row) : 0);
}
