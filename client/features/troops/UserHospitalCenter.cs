using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>A player's hospital.</summary>
public sealed class UserHospitalCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public Hospital? Active => Managers.HospitalManager.FindByUser(Owner.Record.InstanceId);

    /// <summary>Fills the speed-up window's parameters for the player's treatment; without a hospital they name no object and end now.</summary>
    public void SetAccelerationPopupData() =>
        UiParameterContainer.SetAccelerationJob(AccelerationTargetType.Treat, Active is { } hospital ? (hospital.Record.InstanceId, hospital.Record.TreatmentTroopEndTime, hospital.Duration) : null);
}
