namespace Varnis.Client;

/// <summary>The player who owns a troop record.</summary>
public sealed class TroopUserCenter(Troop owner)
{
    /// <summary>The owner; none while the player is not loaded.</summary>
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
