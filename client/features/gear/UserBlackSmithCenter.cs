using Core;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>The player's forge, and the hand-over to the speed-up window for its craft.</summary>
public sealed class UserBlackSmithCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public Blacksmith? Active => Managers.BlacksmithManager.FindByUser(Owner.Record.InstanceId);

    /// <summary>Fills the speed-up window's parameters for the running craft (crafting has no free completion).</summary>
    public void SetAccelerationPopupData()
    {
        var forge = Active;
        UiParameterContainer.AccelerationObjectInstanceId = forge?.Record.InstanceId ?? 0;
        UiParameterContainer.AccelerationTargetType = AccelerationTargetType.Craft;
        UiParameterContainer.FreeCompleteTime = TimeSpan.Zero;
        UiParameterContainer.LobbyScheduleEndTime = forge?.Record.ForgeEndTime ?? TimeHelper.UtcNow;
        UiParameterContainer.LobbyScheduleTotalTime = forge?.WorkCenter.TotalTime ?? TimeSpan.Zero;
    }
}
