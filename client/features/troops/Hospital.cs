using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one hospital record.</summary>
public sealed class Hospital : RecordObject<Hospital, HospitalDataRecord>
{
    public Hospital(HospitalDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        WorkCenter = new HospitalWorkCenter(this);
        BuildingCenter = new BuildingOfKindCenter(() => Record.UserInstanceId, BuildingLevelType.Hospital);
    }

    /// <summary>The treatment under way.</summary>
    public HospitalWorkCenter WorkCenter { get; }

    public BuildingOfKindCenter BuildingCenter { get; }

    /// <summary>Fills the speed-up window's parameters for the running treatment.</summary>
    public void SetAccelerationPopupData()
    {
        UiParameterContainer.AccelerationObjectInstanceId = Record.InstanceId;
        UiParameterContainer.AccelerationTargetType = AccelerationTargetType.Treat;
        UiParameterContainer.FreeCompleteTime = TimeSpan.Zero;
        UiParameterContainer.LobbyScheduleEndTime = Record.TreatmentTroopEndTime;
        UiParameterContainer.LobbyScheduleTotalTime = WorkCenter.TotalTime;
    }
}
