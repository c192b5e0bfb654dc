using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one building record.</summary>
public sealed class Building(BuildingDataRecord record, IReporter? reporter) : RecordObject<Building, BuildingDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>True while the building is not locked.</summary>
    public bool Enable => !Record.Locked;

    /// <summary>Locked, of a kind locked at first, with an unlock requisite that no building of the player meets yet.</summary>
    public bool Locked => UnlockRequisite is { } requisite && !Meets(requisite);

    /// <summary>Locked, of a kind locked at first, with an unlock requisite that a building of the player meets.</summary>
    public bool Unlockable => UnlockRequisite is { } requisite && Meets(requisite);

    /// <summary>True when the building's kind has levels and the building is above level 0.</summary>
    public bool ShowLevel => Data is { HasLevel: true } && Record.Level > 0;

    /// <summary>True while a construction worker is busy on the building.</summary>
    public bool Scheduling => ((SuperBuilding)this).ConstructionWorkerCenter.Active is { Doing: true };

    /// <summary>True while the building's own work runs: research, training, forging, a deposit, treatment or a trap set-up.</summary>
    public bool Working
    {
        get
        {
            var managers = GameManager.Instance?.Managers;
            var user = Record.UserInstanceId;
            return Record.BuildingLevelType switch
            {
                BuildingLevelType.Academy => managers?.AcademyManager.FindByUser(user)?.WorkCenter.ResearchingSkill is not null,
                BuildingLevelType.InfantryBarracks or BuildingLevelType.ArcherBarracks or BuildingLevelType.CavalryBarracks or BuildingLevelType.ArtilleryBarracks =>
                    managers?.BarracksManager.FindAllByUser(user).FirstOrDefault(barracks => barracks.Record.BuildingLevelType == Record.BuildingLevelType)?.WorkCenter.Running == true,
                BuildingLevelType.Blacksmith => managers?.BlacksmithManager.FindByUser(user)?.WorkCenter.Running == true,
                BuildingLevelType.Bank => managers?.VaultManager.FindByUser(user) is { Depositable: false } vault && ServerTime.IsAfterNow(vault.Record.EndTime),
                BuildingLevelType.Hospital => managers?.HospitalManager.FindByUser(user)?.WorkCenter.Running == true,
                BuildingLevelType.Trap => managers?.TrapManager.FindByUser(user)?.WorkCenter.Running == true,
                _ => false,
            };
        }
    }

    public bool IsHall => Record.BuildingLevelType == BuildingLevelType.Hall;

    /// <summary>The building kind's row, or none.</summary>
    public BuildingData? Data => DataManager.Instance?.DataCaches.Building.Values.FirstOrDefault(row => row.BuildingLevelType == Record.BuildingLevelType);

    /// <summary>The localized name of the building's kind; empty without a row.</summary>
    public string Name => Data?.DisplayName is { } key ? LocaleStringSystem.Text(key) : string.Empty;

    /// <summary>The row of the building's current level in its kind's level table, or none.</summary>
    public TRow? CurrentLevelData<TRow>(DataCache<TRow> table)
        where TRow : BuildingLevelBaseData => table.Values.FirstOrDefault(row => row.Level == Record.Level);

    // The requisite of a locked building's first level, for a kind that starts locked.
    private BuildingRequisiteData? UnlockRequisite => Record.Locked && Data is { IsInitiallyLocked: true }
        ? DataManager.Instance?.DataCaches.BuildingRequisite.Values.FirstOrDefault(row => row.BuildingLevelType == Record.BuildingLevelType && row.Level == 1)
        : null;

    private bool Meets(BuildingRequisiteData requisite) =>
        GameManager.Instance?.Managers.BuildingManager.FindAllByUser(Record.UserInstanceId)
            .Any(building => building.Record.BuildingLevelType == requisite.RequiredBuildingLevelType && building.Record.Level >= requisite.RequiredBuildingLevel) == true;
}
