using Core;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>The player's forge, and the hand-over to the speed-up window for its craft.</summary>
public sealed class UserBlackSmithCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public Blacksmith? Active => Managers.BlacksmithManager.FindByUser(Owner.Record.InstanceId);

    /// <summary>Fills the speed-up window's parameters for the running craft (crafting has no free completion).</summary>
    public void SetAccelerationPopupData() =>
        UiParameterContainer.SetAccelerationJob(AccelerationTargetType.Craft, Active is { } forge ? (forge.Record.InstanceId, forge.Record.ForgeEndTime, forge.WorkCenter.TotalTime) : null);
}
