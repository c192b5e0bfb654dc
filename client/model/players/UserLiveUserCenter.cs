namespace Varnis.Client;

/// <summary>The player a presence record belongs to, or none.</summary>
public sealed class UserLiveUserCenter(UserLive owner)
{
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
