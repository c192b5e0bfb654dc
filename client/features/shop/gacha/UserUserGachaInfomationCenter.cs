using Core;

namespace Varnis.Client;

/// <summary>The player's gacha information: its free draws.</summary>
public sealed class UserUserGachaInfomationCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>The player's gacha record's object, looked up on each read; none until the server sent one.</summary>
    public UserGachaInformation? Active => Managers.UserGachaInformationManager.FindByUser(Owner.Record.InstanceId);
}
