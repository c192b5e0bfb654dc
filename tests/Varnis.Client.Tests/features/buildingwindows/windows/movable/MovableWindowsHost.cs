using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.BuildingWindows.Movable;

/// <summary>
/// The city windows host with the sample game's movable tables: every kind tops out at level 3; a camp's, a field's
/// and a ward's step from level 1 costs 300 food and 300 wood for 5 minutes (within the 300 free seconds), from level 2
/// 900 of each for 20 minutes; level 2 needs a level-2 hall. Level 1 brings 20 power and 10 lord experience, level 2
/// 80 and 20, level 3 180 and 30.
/// </summary>
internal sealed class MovableWindowsHost : IDisposable
{
    public const long Slot = 1002;
    public const long CampId = 801;
    public const long FieldId = 802;
    public const long WardId = 803;
    public const long WorkerId = CityWindowsHost.DefaultWorkerId;

    public MovableWindowsHost()
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.MovableBuilding, "Lobby/MovableBuildingList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.MovableBuildingCost, "Lobby/MovableBuildingCostList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.MovableBuildingRequisite, "Lobby/MovableBuildingRequisiteList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.ArmyTent, "Lobby/MovableMilitaryCampList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.Resource, "Lobby/MovableResourceList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.Ward, "Lobby/MovableHealingWardList.xml");
    }

    public CityWindowsHost City { get; } = new();

    public Managers Managers => City.Managers;

    public MovableMilitaryCamp Camp(int level)
    {
        Managers.MovableMilitaryCampManager.Upsert([new MovableMilitaryCampDataRecord
        {
            InstanceId = CampId, Key = 200, Level = level, UserInstanceId = CityWindowsHost.Me, MovableBuildingSlotDataKey = Slot,
            MovableBuildingLevelType = MovableBuildingLevelType.MilitaryCamp,
        }]);
        City.Publish();
        return Managers.MovableMilitaryCampManager.FindByInstanceId(CampId)!;
    }

    public MovableResource Field(int level, DateTime? lastAccess = null)
    {
        Managers.MovableResourceManager.Upsert([new MovableResourceDataRecord
        {
            InstanceId = FieldId, Key = 201, Level = level, UserInstanceId = CityWindowsHost.Me, MovableBuildingSlotDataKey = Slot,
            MovableBuildingLevelType = MovableBuildingLevelType.FoodResource, MovableBuildingType = MovableBuildingType.MovableResource,
            ResourceType = ResourceType.Food, LastAccessTime = lastAccess ?? CityWindowsHost.Now,
        }]);
        City.Publish();
        return Managers.MovableResourceManager.FindByInstanceId(FieldId)!;
    }

    public MovableHealingWard Ward(int level)
    {
        Managers.MovableHealingWardManager.Upsert([new MovableHealingWardDataRecord
        {
            InstanceId = WardId, Key = 205, Level = level, UserInstanceId = CityWindowsHost.Me, MovableBuildingSlotDataKey = Slot,
            MovableBuildingLevelType = MovableBuildingLevelType.HealingWard,
        }]);
        City.Publish();
        return Managers.MovableHealingWardManager.FindByInstanceId(WardId)!;
    }

    /// <summary>The default worker at work on <paramref name="target"/> with <paramref name="action"/> for <paramref name="left"/> of <paramref name="total"/>.</summary>
    public void Working(IMovableBuilding target, ConstructionActionType action, TimeSpan left, TimeSpan? total = null)
    {
        var end = CityWindowsHost.Now + left;
        Managers.ConstructionWorkerManager.Upsert([new ConstructionWorkerDataRecord
        {
            InstanceId = WorkerId, UserInstanceId = CityWindowsHost.Me, Type = ConstructionWorkerType.DefaultGivenPermanent, ActionType = action,
            TargetType = target.ConstructionTargetType, TargetInstanceId = target.MovableRecord.InstanceId,
            StartTime = end - (total ?? TimeSpan.FromMinutes(20)), EndTime = end,
        }]);
        City.Publish();
    }

    public void Dispose() => City.Dispose();
}
