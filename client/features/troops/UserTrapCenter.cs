using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>A player's trap record, the trap tower's job.</summary>
public sealed class UserTrapCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public Trap? Active => Managers.TrapManager.FindByUserInstanceId(Owner.Record.InstanceId);

    /// <summary>Fills the speed-up window's parameters for the player's trap job; without a record they name no object and end now.</summary>
    public void SetAccelerationPopupData() =>
        UiParameterContainer.SetAccelerationJob(AccelerationTargetType.Trap, Active is { } trap ? (trap.Record.InstanceId, trap.Record.SetupTrapEndTime, trap.Duration) : null);
}
