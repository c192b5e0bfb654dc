using Varnis.Data;

namespace Varnis.Client;

/// <summary>The level of a building, its range and whether it may be levelled up now.</summary>
public sealed class SuperBuildingLevelCenter(SuperBuilding owner)
{
    /// <summary>The building's level; 0 for none.</summary>
    public int Level => owner.AsBuilding?.Record.Level
        ?? owner.AsMovableHealingWard?.Record.Level
        ?? owner.AsMovableMilitaryCamp?.Record.Level
        ?? owner.AsMovableResource?.Record.Level
        ?? 0;

    /// <summary>The highest level of the kind's requisite rows (1 for a kind without rows); 0 when nothing is wrapped.</summary>
    public int MaxLevel
    {
        get
        {
            var assorters = DataManager.Required.Assorters;
            if (owner.AsBuilding is { } building)
            {
                return assorters?.BuildingRequisite.FindMaxLevelByLevelType(building.Record.BuildingLevelType) ?? 0;
            }

            return owner.MovableBuildingLevelType is { } type ? assorters?.MovableBuildingRequisite.FindMaxLevelByLevelType(type) ?? 0 : 0;
        }
    }

    public bool Maximum => Level == MaxLevel;

    /// <summary>The level as of the wrapped object's last publishing; the current level for a movable kind.</summary>
    public int ScheduleStartLevel => owner.AsBuilding?.ScheduleStartLevel ?? Level;

    /// <summary>Whether the level is shown: by the building's kind for a fixed building, from level 1 for a movable one.</summary>
    public bool Viewable => owner.AsBuilding is { } building ? building.ShowLevel : Level > 0;

    /// <summary>The requisite rows of the fixed building's kind that require a building.</summary>
    public IEnumerable<BuildingRequisiteData> BuildingRequisites => owner.AsBuilding is { } building && DataManager.Required.DataCaches is { } tables
        ? tables.BuildingRequisite.Values.Where(row => row.BuildingLevelType == building.Record.BuildingLevelType && row.RequiredBuildingLevel > 0)
        : [];

    /// <summary>The movable requisite rows of the movable kind that require a building; empty for a fixed building.</summary>
    public IEnumerable<MovableBuildingRequisiteData> MovableBuildingRequisites => owner.MovableBuildingLevelType is { } type && DataManager.Required.DataCaches is { } tables
        ? tables.MovableBuildingRequisite.Values.Where(row => row.MovableBuildingLevelType == type && row.RequiredBuildingLevel > 0)
        : [];

    /// <summary>Every building requirement of the current level stands among the owner's buildings; false without an owner.</summary>
    public bool RequisitesOk
    {
        get
        {
            if (owner.UserCenter.Active is not { } user)
            {
                return false;
            }

            var level = Level;
            var required = owner.AsBuilding is not null
                ? BuildingRequisites.Where(row => row.Level == level).Select(static row => (row.RequiredBuildingLevelType, row.RequiredBuildingLevel))
                : MovableBuildingRequisites.Where(row => row.Level == level).Select(static row => (row.RequiredBuildingLevelType, row.RequiredBuildingLevel));
            return required.All(pair => user.BuildingCenter.FindByType(pair.RequiredBuildingLevelType) is { } building && building.Record.Level >= pair.RequiredBuildingLevel);
        }
    }

    /// <summary>
    /// A level-up may start now: below the maximum, a free worker of the local player, a fixed building with levels
    /// and unlocked, no job running on it, and its requirements met.
    /// </summary>
    public bool LevelUpAvailable
    {
        get
        {
            if (Level == MaxLevel || My.User?.ConstructionWorkerCenter.AllBusy == true)
            {
                return false;
            }

            if (owner.AsBuilding is { } building && (building.Data is not { HasLevel: true } || building.Record.Locked))
            {
                return false;
            }

            return owner.ConstructionWorkerCenter.Active is not { Doing: true } && RequisitesOk;
        }
    }
}
