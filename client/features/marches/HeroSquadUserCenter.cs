namespace Varnis.Client;

/// <summary>
/// The player a march belongs to, and the news that this player's alliance changed. It holds its march and nothing
/// else (the march keeps the event's handlers), so it is a value made at each ask.
/// </summary>
public readonly struct HeroSquadUserCenter(HeroSquad owner)
{
    public event Action<HeroSquad>? OnAllianceUpdated
    {
        add => owner.AllianceUpdated += value;
        remove => owner.AllianceUpdated -= value;
    }

    /// <summary>The owner, or none while the owner's record is not loaded.</summary>
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);

    public void UpdateAlliance() => owner.RaiseAllianceUpdated();
}
