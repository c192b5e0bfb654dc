namespace Varnis.Client;

/// <summary>The player a prosperity record belongs to, or none.</summary>
public sealed class UserProsperityUserCenter(UserProsperity owner)
{
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
