using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>Tearing a movable building down, which frees its slot: whether it runs, how long it takes and what finishing it at once costs.</summary>
public abstract class MovableBuildingTearDownCenter(IMovableBuilding owner)
{
    /// <summary>A worker is tearing the building down.</summary>
    public bool Doing => owner.ConstructWorker.Teardown;

    public long RequireGoldCost => MovableBuildingRules.TearDownGold;

    public bool GoldLacking => (My.User?.PointCenter.GoldQuantity ?? 0) < MovableBuildingRules.TearDownGold;

    /// <summary>The cost row of the present level, or none.</summary>
    public MovableBuildingCostData? CostData => DataManager.Required.DataCaches is { } tables
        ? MovableBuildingRules.CostRow(tables.MovableBuildingCost.Values, owner.MovableRecord.MovableBuildingLevelType, owner.MovableRecord.Level)
        : null;

    /// <summary>Half the owner's level-up time from the present level, rounded up to a whole second; zero without its row.</summary>
    public TimeSpan TearDownTime => TimeSpan.FromSeconds(MovableBuildingRules.TearDownSeconds(new MovableBuildingPrice(owner.Owner.Active, CostData).ProgressSeconds));

    public TimeSpan RemainTime => owner.ConstructWorker.Active?.Left ?? TimeSpan.Zero;

    public TimeSpan TotalTime => owner.ConstructWorker.Active?.Duration ?? TimeSpan.Zero;
}
