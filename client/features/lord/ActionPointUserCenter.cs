namespace Varnis.Client;

/// <summary>The player who owns the action points.</summary>
public sealed class ActionPointUserCenter(ActionPoint owner)
{
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
