namespace Varnis.Client;

/// <summary>The player whose power changed.</summary>
public sealed class PowerHistoryUserCenter(PowerHistory owner)
{
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.UserInstanceId);
}
