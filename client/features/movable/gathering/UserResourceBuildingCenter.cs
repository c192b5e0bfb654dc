/*
 * Gives the gathering side's totals for one player, from the ResourceBuilding objects that the
 * manager holds under the owner's instance id. The per-resource properties pass a ResourceType to
 * Levels, Storage or Production, which filter through Of and then sum. No built check is made
 * here, so every field found counts.
 */
using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>A player's fields seen from the gathering side: how many may be collected, and levels, storage and production per resource.</summary>
public sealed class UserResourceBuildingCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<ResourceBuilding> All => Managers.ResourceBuildingManager.FindAllByUser(Owner.Record.InstanceId);

    public IEnumerable<ResourceBuilding> FoodBuildingAll => Of(ResourceType.Food);

    public IEnumerable<ResourceBuilding> WoodBuildingAll => Of(ResourceType.Wood);

    public IEnumerable<ResourceBuilding> StoneBuildingAll => Of(ResourceType.Stone);

    public IEnumerable<ResourceBuilding> IronBuildingAll => Of(ResourceType.Iron);

    /// <summary>
    /// Depends on the clock, so it can change with no new record. At 120 per hour, a field emptied
    /// 100 seconds ago holds 3 units and counts; one emptied 45 seconds ago holds 1 but is still
    /// inside the 60-second wait.
    /// </summary>
    public int GainEnableCount => All.Count(static building => building.GainEnableState);

    public long TotalFoodBuildingLevel => Levels(ResourceType.Food);

    public long TotalWoodBuildingLevel => Levels(ResourceType.Wood);

    public long TotalStoneBuildingLevel => Levels(ResourceType.Stone);

    public long TotalIronBuildingLevel => Levels(ResourceType.Iron);

    public long TotalFoodMaxQuantity => Storage(ResourceType.Food);

    public long TotalWoodMaxQuantity => Storage(ResourceType.Wood);

    public long TotalStoneMaxQuantity => Storage(ResourceType.Stone);

    public long TotalIronMaxQuantity => Storage(ResourceType.Iron);

    public int TotalFoodQuantityPerHour => Production(ResourceType.Food);

    public int TotalWoodQuantityPerHour => Production(ResourceType.Wood);

    public int TotalStoneQuantityPerHour => Production(ResourceType.Stone);

    public int TotalIronQuantityPerHour => Production(ResourceType.Iron);

    private IEnumerable<ResourceBuilding> Of(ResourceType resource) => All.Where(building => building.ResourceType == resource);

    private long Levels(ResourceType resource) => Of(resource).Sum(static building => (long)building.Level);

    /// <summary>
    /// A field without a level row counts as 0, here and in Production.
    /// </summary>
    private long Storage(ResourceType resource) => Of(resource).Sum(static building => (long)(building.CurrentLevelData?.MaxQuantity ?? 0));

    /// <summary>
    /// Summed as int, so the total must stay within int range: LINQ's Sum throws OverflowException
    /// beyond it.
    /// </summary>
    private int Production(ResourceType resource) => Of(resource).Sum(static building => building.CurrentLevelData?.QuantityPerHour ?? 0);
}
