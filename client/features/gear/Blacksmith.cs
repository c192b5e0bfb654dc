using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one player's forge record: its building, its level rows and its one crafting job.</summary>
public sealed class Blacksmith : RecordObject<Blacksmith, BlacksmithDataRecord>
{
    public Blacksmith(BlacksmithDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        BuildingCenter = new BlackSmithBuildingCenter(this);
        WorkCenter = new BlackSmithWorkCenter(this);
    }

    public event Action<Blacksmith>? OnFocus;

    public event Action<Blacksmith>? OnUnfocus;

    public BlackSmithBuildingCenter BuildingCenter { get; }

    /// <summary>The crafting under way.</summary>
    public BlackSmithWorkCenter WorkCenter { get; }

    /// <summary>The table row of the gear being forged; none when nothing is forged or the row is missing.</summary>
    public LordGearData? CraftingLordGear => Record.LordGearDataKey == 0 ? null : DataManager.Required.DataCaches.LordGear.Find(Record.LordGearDataKey);

    /// <summary>The forge's level rows in table order.</summary>
    public IEnumerable<BlacksmithData> BlackSmithList => DataManager.Required.DataCaches.Blacksmith.Values ?? Enumerable.Empty<BlacksmithData>();

    /// <summary>The forge building's level; 0 while the player has no forge building.</summary>
    public int Level => BuildingCenter.Active?.LevelCenter.Level ?? 0;

    /// <summary>The highest level of the table; 0 without rows.</summary>
    public int MaxLevel => BlackSmithList.Select(static row => row.Level).DefaultIfEmpty(0).Max();

    public BlacksmithData? CurrentLevelData => BlackSmithList.FirstOrDefault(row => row.Level == Level);

    /// <summary>The row of the next level; the current one at the top level.</summary>
    public BlacksmithData? NextLevelData
    {
        get
        {
            var next = Math.Min(MaxLevel, Level + 1);
            return BlackSmithList.FirstOrDefault(row => row.Level == next);
        }
    }

    /// <summary>The forge building is being levelled up, or the forge crafts.</summary>
    public bool Scheduling => BuildingCenter.Active?.LevelCenter.Doing == true || WorkCenter.IsCraftining;

    /// <summary>Alliance help may be asked for the building's level-up or for the craft.</summary>
    public bool AllianceTimeHelp => BuildingCenter.Active?.LevelCenter.AllianceTimeHelp == true || WorkCenter.AllianceTimeHelp;

    public string BuildingName => "build_forge_01";

    public void Focus() => OnFocus?.Invoke(this);

    public void Unfocus() => OnUnfocus?.Invoke(this);
}
