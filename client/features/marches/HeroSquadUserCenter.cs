namespace Varnis.Client;

/// <summary>The player a march belongs to, and the news that this player's alliance changed.</summary>
public sealed class HeroSquadUserCenter(HeroSquad owner)
{
    public event Action<HeroSquad>? OnAllianceUpdated;

    /// <summary>The owner, or none while the owner's record is not loaded.</summary>
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);

    public void UpdateAlliance() => OnAllianceUpdated?.Invoke(owner);
}
