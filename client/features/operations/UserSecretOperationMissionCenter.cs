using Core;

namespace Varnis.Client;

/// <summary>The player's secret operation missions that have not run out.</summary>
public sealed class UserSecretOperationMissionCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<SecretOperationMission> All => Managers.SecretOperationMissionManager.FindAllByUser(Owner.Record.InstanceId);

    /// <summary>The missions still on offer or on the way: neither run out nor deleted; one without its table row is left out.</summary>
    public IEnumerable<SecretOperationMission> ValidSecretOperationMissions => All.Where(static mission => !mission.Record.Deleted && mission.Data is not null);

    /// <summary>A cleared mission's reward waits to be collected; one already claimed does not count.</summary>
    public bool IsNew => All.Any(static mission => mission.Record is { Clear: true, Deleted: false });
}
