namespace Varnis.Client;

/// <summary>The player whose profile picture it is; none when the client holds no such player.</summary>
public sealed class UserProfileImageUserCenter(UserProfileImage owner)
{
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
