using Core;

namespace Varnis.Client;

/// <summary>The honor points the player earned today by helping alliance timers.</summary>
public sealed class UserTodayTimerHelpHonorPointCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public TodayTimerHelpHonorPoint? Active => Managers.TodayTimerHelpHonorPointManager.FindByUser(Owner.Record.InstanceId);
}
