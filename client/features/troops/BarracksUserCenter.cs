namespace Varnis.Client;

/// <summary>The player who owns a barracks.</summary>
public sealed class BarracksUserCenter(Barracks owner)
{
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
