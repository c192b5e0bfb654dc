using Core;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// What raising a movable building one level asks and allows: its rows, costs after the owner's discounts, times, gold
/// and conditions. Every requirement is tested on the owner's own buildings and every value is read afresh. A level
/// without a cost row gives no row, 0 and false, and is written down once rather than at every read.
/// </summary>
public abstract class MovableBuildingLevelUpCenter(IMovableBuilding owner, IReporter? reporter, AllianceTimerHelpType helpType, bool remainsOnlyWhileLevelingUp)
{
    private readonly Logging _logger = new(string.Format("{0}:{1}", owner.MovableRecord.InstanceId, "MovableBuildingLevelUpCenter"), reporter);
    private int? _reportedMissingLevel;

    public int Level => owner.MovableRecord.Level;

    /// <summary>The highest level the kind's requisite rows name.</summary>
    public int MaxLevel => Tables is { } tables ? MovableBuildingRules.MaxLevel(tables.MovableBuildingRequisite.Values, Kind) : 0;

    /// <summary>At or past the highest level: a level the table no longer lists cannot be raised either.</summary>
    public bool IsMaxLevel => Level >= MaxLevel;

    public IEnumerable<MovableBuildingCostData> CostList => Tables?.MovableBuildingCost.Values.Where(row => row.MovableBuildingLevelType == Kind) ?? [];

    public IEnumerable<MovableBuildingRequisiteData> RequirementList => Tables?.MovableBuildingRequisite.Values.Where(row => row.MovableBuildingLevelType == Kind) ?? [];

    /// <summary>The cost row of the current level (the step to the next), or none.</summary>
    public MovableBuildingCostData? CurrentCostData => GetCostData(Level);

    /// <summary>The cost row of that level, or none (written down once per missing level).</summary>
    public MovableBuildingCostData? GetCostData(int level)
    {
        var row = Tables is { } tables ? MovableBuildingRules.CostRow(tables.MovableBuildingCost.Values, Kind, level) : null;
        if (row is null && _reportedMissingLevel != level)
        {
            _reportedMissingLevel = level;
            _logger.WriteWarningLine("NOT EXIST : {0} COST {1} {2}", GetType().Name, Kind, level);
        }

        return row;
    }

    public IEnumerable<MovableBuildingRequisiteData> CurrentRequirements => GetRequisiteDatas(Level);

    public IEnumerable<MovableBuildingRequisiteData> GetRequisiteDatas(int level) =>
        RequirementList.Where(row => row.Level == level && row.RequiredBuildingLevel > 0);

    /// <summary>The first requisite row of the smaller of the highest level and <paramref name="level"/>, or none.</summary>
    public MovableBuildingRequisiteData? GetRequisiteData(int level)
    {
        var at = Math.Min(MaxLevel, level);
        return RequirementList.FirstOrDefault(row => row.Level == at);
    }

    public MovableBuildingRequisiteData? NextRequirementData => GetRequisiteData(Level + 1);

    /// <summary>Each requirement of that level with the owner's fixed building of the required kind, or none in the pair.</summary>
    public IEnumerable<(Building? Building, MovableBuildingRequisiteData Requisite)> RequisiteWithBuildingData(int level) =>
        GetRequisiteDatas(level).Select(row => (Buildings?.FindByUserAndType(owner.MovableRecord.UserInstanceId, row.RequiredBuildingLevelType), row));

    /// <summary>The items the level-up requires with the owner's held count (0 for an item never held).</summary>
    public IEnumerable<(long DataKey, long Held, int Needed)> RequisiteStackableList => Price.RequisiteStackables;

    /// <summary>Every building the level requires stands among the owner's own buildings at its level or above.</summary>
    public bool BuildingCondition => CurrentRequirements.All(row =>
        Buildings?.FindByTypeAndOverLevel(owner.MovableRecord.UserInstanceId, row.RequiredBuildingLevelType, row.RequiredBuildingLevel) is not null);

    public bool StackableCondition => Price.StackableCondition;

    public int DiscountedFoodCost => Price.DiscountedFoodCost;

    public int DiscountedWoodCost => Price.DiscountedWoodCost;

    public int DiscountedStoneCost => Price.DiscountedStoneCost;

    public int DiscountedIronCost => Price.DiscountedIronCost;

    public bool FoodLacking => Price.FoodLacking;

    public bool WoodLacking => Price.WoodLacking;

    public bool StoneLacking => Price.StoneLacking;

    public bool IronLacking => Price.IronLacking;

    public bool ResourceCondition => Price.ResourceCondition;

    public bool GoldLacking => Price.Owned(ResourceType.Gold) < RequireGoldCost;

    /// <summary>A worker is levelling the building up.</summary>
    public bool Doing => owner.ConstructWorker.LevelUp;

    public TimeSpan CurrentTime => RunningWorker?.Elapsed ?? TimeSpan.Zero;

    public TimeSpan TotalTime => RunningWorker?.Duration ?? TimeSpan.Zero;

    public TimeSpan RemainTime => RunningWorker?.Left ?? TimeSpan.Zero;

    public double FreeCompleteSeconds => Price.FreeCompleteSeconds;

    /// <summary>The seconds the level-up takes for the owner; 0 without a cost row.</summary>
    public float RequireProgressTime => Price.ProgressSeconds;

    /// <summary>The whole level-up would fit into the free span; never without a cost row.</summary>
    public bool FreeImmeditelyApply => CurrentCostData is not null && RequireProgressTime <= FreeCompleteSeconds;

    public bool FreeCompleteStatus => Doing && FreeCompleteSeconds > 0 && FreeCompleteSeconds > RemainTime.TotalSeconds;

    public long ResourceGoldCost => Price.ResourceGoldCost;

    public long StackableGoldCost => Price.StackableGoldCost;

    /// <summary>While levelling up, the time left beyond the free span; otherwise an immediate level-up with all that lacks.</summary>
    public long RequireGoldCost => Doing ? Price.GoldForSeconds(RemainTime.TotalSeconds - FreeCompleteSeconds) : Price.ImmediateGoldCost;

    public bool AvailableLevelUp => !IsMaxLevel && CurrentCostData is not null && BuildingCondition && My.User?.ConstructionWorkerCenter.AllBusy != true;

    public bool PossibleLevelup => BuildingCondition && StackableCondition && ResourceCondition && !IsMaxLevel && CurrentCostData is not null;

    public bool PossibleFreeImmediatelyLevelup => PossibleLevelup;

    public bool PossibleImmediatelyLevelup => BuildingCondition && !IsMaxLevel && CurrentCostData is not null;

    public bool AllianceTimeHelp => Doing && !FreeCompleteStatus
        && GameManager.Required.Managers.AllianceTimerHelpManager.CanTimeHelp(helpType, My.UserInstanceId, owner.MovableRecord.InstanceId) == true;

    private MovableBuildingLevelType Kind => owner.MovableRecord.MovableBuildingLevelType;

    private MovableBuildingPrice Price => new(owner.Owner.Active, CurrentCostData);

    // A camp's and a ward's level-up time shows the worker's job whatever it is; a field's only its level-up.
    private ConstructionWorker? RunningWorker => remainsOnlyWhileLevelingUp && !Doing ? null : owner.ConstructWorker.Active;

    private static ClientDataCaches? Tables => DataManager.Required.DataCaches;

    private static BuildingManager? Buildings => GameManager.Required.Managers.BuildingManager;
}
