using Core;

namespace Varnis.Client;

/// <summary>A player's titles.</summary>
public sealed class UserTitleCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>The player's copies that are not deleted, in order of arrival.</summary>
    public IEnumerable<UserTitle> All => Managers.UserTitleManager.FindAllByUser(Owner.Record.InstanceId).Where(static title => !title.Record.Deleted);
}
