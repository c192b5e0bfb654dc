using Core;

namespace Varnis.Client;

/// <summary>The player's alliance.</summary>
public sealed class UserAllianceCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public long AllianceInstanceId => Owner.Record.AllianceInstanceId;

    public bool Join => AllianceInstanceId != 0;

    /// <summary>The player's alliance, or none without one or while the client does not hold it.</summary>
    public Alliance? Active => Join ? Managers.AllianceManager.FindByInstanceId(AllianceInstanceId) : null;
}
