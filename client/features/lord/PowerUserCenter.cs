namespace Varnis.Client;

/// <summary>The player whose power it is.</summary>
public sealed class PowerUserCenter(Power owner)
{
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
