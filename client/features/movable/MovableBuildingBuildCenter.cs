using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// Putting a movable building up for the first time, while its level is 0: what the build costs (after the owner's
/// discounts) and requires, whether it may start, whether its slot's group is open, how far a running build has come
/// and what finishing it costs; and the speed-up window's parameters for its running job.
/// </summary>
public abstract class MovableBuildingBuildCenter(IMovableBuilding owner, string buildingTypeName, bool remainsOnlyWhileBuilding)
{
    /// <summary>The build's cost row (the kind's level-0 row, or the stand-in made from its level-1 row), or none.</summary>
    public MovableBuildingCostData? CostData => MovableBuildingHelper.GetBuildCostData(Kind);

    public MovableBuildingRequisiteData? Requirement => MovableBuildingHelper.GetBuildRequirementData(Kind);

    public bool IsBuilt => owner.MovableRecord.Level > 0;

    /// <summary>A worker is building it.</summary>
    public bool Doing => owner.ConstructWorker.Build;

    public bool IsBuiltAndBuilding => IsBuilt || Doing;

    /// <summary>The owner holds the required fixed building at its level or above; a kind without requirement is free to build.</summary>
    public bool SatisfyRequirements => Requirement is not { } row
        || GameManager.Required.Managers.BuildingManager.FindByTypeAndOverLevel(owner.MovableRecord.UserInstanceId, row.RequiredBuildingLevelType, row.RequiredBuildingLevel) is not null;

    public bool FoodLacking => Price.FoodLacking;

    public bool WoodLacking => Price.WoodLacking;

    public bool StoneLacking => Price.StoneLacking;

    public bool IronLacking => Price.IronLacking;

    public bool ResourceLacking => !Price.ResourceCondition;

    public bool GoldLacking => Price.Owned(ResourceType.Gold) < RequireGoldCost;

    /// <summary>A build may start: not yet built, the resources or the gold that buys them suffice, requirements met and a worker free.</summary>
    public bool AvailableBuild => owner.MovableRecord.Level <= 0 && !(ResourceLacking && GoldLacking) && SatisfyRequirements && !AllBusy;

    public bool PossibleBuild => SatisfyRequirements && !ResourceLacking && !AllBusy;

    /// <summary>Not yet built, and the local player owns the group of the building's slot.</summary>
    public bool BuildEnable => !IsBuilt && SlotData is { } slot
        && GameManager.Required.Managers.MovableBuildingSlotGroupManager.FindBySlotGroupType(slot.SlotGroupType) is not null;

    public TimeSpan CurrentTime => RunningWorker?.Elapsed ?? TimeSpan.Zero;

    public TimeSpan TotalTime => RunningWorker?.Duration ?? TimeSpan.Zero;

    public TimeSpan RemainTime => RunningWorker?.Left ?? TimeSpan.Zero;

    public double FreeCompleteSeconds => Price.FreeCompleteSeconds;

    public float RequireProgressTime => Price.ProgressSeconds;

    public bool FreeImmeditelyApply => CostData is not null && RequireProgressTime <= FreeCompleteSeconds;

    public bool FreeCompleteStatus => Doing && FreeCompleteSeconds > 0 && FreeCompleteSeconds > RemainTime.TotalSeconds;

    /// <summary>While building, the time left beyond the free span; otherwise an immediate build of the kind with all that lacks.</summary>
    public long RequireGoldCost => Doing ? Price.GoldForSeconds(RemainingSeconds - FreeCompleteSeconds) : Price.ImmediateGoldCost;

    /// <summary>Fills the speed-up window's parameters for the running build or level-up.</summary>
    public void SetLevelupAccelerationPopupData() => SetAccelerationPopupData("levelup", TimeSpan.FromSeconds(FreeCompleteSeconds));

    /// <summary>Fills the speed-up window's parameters for the running tear-down.</summary>
    public void SetTeardownAccelerationPopupData() => SetAccelerationPopupData("teardown", TimeSpan.Zero);

    /// <summary>The seconds left of the running build as the gold is priced.</summary>
    protected virtual double RemainingSeconds => RemainTime.TotalSeconds;

    private MovableBuildingLevelType Kind => owner.MovableRecord.MovableBuildingLevelType;

    private MovableBuildingSlotData? SlotData => DataManager.Required.DataCaches.MovableBuildingSlot.Find(owner.MovableRecord.MovableBuildingSlotDataKey);

    private MovableBuildingPrice Price => new(owner.Owner.Active, CostData);

    private static bool AllBusy => My.User?.ConstructionWorkerCenter.AllBusy == true;

    private ConstructionWorker? RunningWorker => remainsOnlyWhileBuilding && !Doing ? null : owner.ConstructWorker.Active;

    private void SetAccelerationPopupData(string accelerationType, TimeSpan freeComplete)
    {
        var worker = owner.ConstructWorker.Active;
        UiParameterContainer.AccelerationObjectInstanceId = owner.MovableRecord.InstanceId;
        UiParameterContainer.AccelerationTargetType = AccelerationTargetType.Build;
        UiParameterContainer.BuildingType = buildingTypeName;
        UiParameterContainer.BuildingAccelerationType = accelerationType;
        UiParameterContainer.FreeCompleteTime = owner.Owner.Active is null ? TimeSpan.Zero : freeComplete;
        UiParameterContainer.LobbyScheduleEndTime = worker is not null ? ServerTime.AsUtc(worker.Record.EndTime) : TimeHelper.UtcNow;
        UiParameterContainer.LobbyScheduleTotalTime = worker?.Duration ?? TimeSpan.Zero;
    }
}
