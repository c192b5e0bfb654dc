using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The player's play flags: which notices the player wants and a few one-time facts.</summary>
public sealed class UserUserPlayFlagCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<UserPlayFlag> All => Managers.UserPlayFlagManager.FindAllByUser(Owner.Record.InstanceId);

    /// <summary>The flag of the first of the player's flags of that type (in arrival order); false when there is none.</summary>
    public bool HasUserPlayFlag(UserPlayType type) => All.FirstOrDefault(flag => flag.Record.UserPlayType == type)?.Record.Flag ?? false;
}
