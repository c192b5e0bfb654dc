using Core;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The model object of one player's hospital record: its building, its level rows, its one treatment and whether a
/// new one may start.
/// </summary>
public sealed class Hospital : RecordObject<Hospital, HospitalDataRecord>
{
    public Hospital(HospitalDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        WorkCenter = new HospitalWorkCenter(this);
        BuildingCenter = new HospitalBuildingCenter(this);
        UserCenter = new HospitalUserCenter(this, reporter);
    }

    public event Action<Hospital>? OnFocus;

    public event Action<Hospital>? OnUnfocus;

    /// <summary>The treatment under way.</summary>
    public HospitalWorkCenter WorkCenter { get; }

    public HospitalBuildingCenter BuildingCenter { get; }

    public HospitalUserCenter UserCenter { get; }

    /// <summary>The hospital building's level; 0 while the player has no hospital building.</summary>
    public int Level => BuildingCenter.Active?.LevelCenter.Level ?? 0;

    /// <summary>The hospital's level rows in table order.</summary>
    public IEnumerable<HospitalData> HospitalList => DataManager.Required.DataCaches.Hospital.Values ?? Enumerable.Empty<HospitalData>();

    /// <summary>The row of the building's level; none when the table lacks it.</summary>
    public HospitalData? CurLevelData => BuildingLevelRows.At(HospitalList, Level);

    public int MaxLevel => BuildingLevelRows.MaxLevel(HospitalList);

    /// <summary>The row of the next level; the top row at the top level.</summary>
    public HospitalData? NextLevelData => BuildingLevelRows.Next(HospitalList, Level);

    public TimeSpan Duration => Record.TreatmentTroopEndTime - Record.TreatmentTroopStartTime;

    /// <summary>The building levels up or a treatment runs.</summary>
    public bool Scheduling => BuildingCenter.Active?.Scheduling == true || WorkCenter.IsTreatment;

    public bool AllianceTimeHelp => BuildingCenter.Active?.LevelCenter.AllianceTimeHelp == true || WorkCenter.AllianceTimeHelp;

    /// <summary>A treatment may start: the owner has wounded, the building is open and neither busy nor holding treated troops.</summary>
    public bool Treatable => UserCenter.Active?.TroopCenter.WoundedTroops.Any() == true
        && BuildingCenter.Active is { Enable: true }
        && !Scheduling
        && !WorkCenter.Completed;

    /// <summary>The troops under treatment, by troop record, in the request's form.</summary>
    public IEnumerable<TreatmentTroopRecord> TreatmentTroopRecords => (Record.Records ?? [])
        .Where(static record => record.Quantity > 0)
        .Select(static record => new TreatmentTroopRecord { TroopInstanceId = record.InstanceId, Quantity = record.Quantity });

    public void Focus() => OnFocus?.Invoke(this);

    public void Unfocus() => OnUnfocus?.Invoke(this);
}
