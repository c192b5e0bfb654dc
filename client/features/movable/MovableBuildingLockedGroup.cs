using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>A slot group that opens once one of the player's fixed buildings reaches a level.</summary>
public sealed class MovableBuildingLockedGroup(MovableBuildingSlotGroupData data, IReporter? reporter) : MovableBuildingStaticGroup<MovableBuildingLockedGroup>(data, reporter)
{
    /// <summary>The requirement is met and the group is not open yet.</summary>
    public event Action<MovableBuildingLockedGroup>? OnEnableUnlock;

    /// <summary>The local player holds a building of the row's kind at its level or above.</summary>
    public bool IsRequireBuilding => GameManager.Required.Managers.BuildingManager
        .FindByTypeAndOverLevel(My.UserInstanceId, Data.RequiredBuildingLevelType, Data.RequiredBuildingLevel) is not null;

    public bool EnableUnlockState => IsRequireBuilding;

    /// <summary>The name of the group's lock in the city.</summary>
    public string SlotName => Data.SlotGroupType.ToString().ToLowerInvariant();

    /// <summary>Says so when the group is still closed but may now be opened.</summary>
    public void UpdateState()
    {
        if (!IsUnlocked && IsRequireBuilding)
        {
            OnEnableUnlock?.Invoke(this);
        }
    }
}
