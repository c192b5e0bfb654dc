namespace Varnis.Client;

/// <summary>The player whose power changed.</summary>
public sealed class PowerHistoryUserCenter(PowerHistory owner)
{
    public User? Active => GameManager.Instance?.Managers.UserManager.FindByInstanceId(owner.UserInstanceId);
}
